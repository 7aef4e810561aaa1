using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the card collection state talks to about the common album window.</summary>
public sealed class CardCollectionWindowPresenter
    : CollectionWindowPresenter<CardCollectionWindowModel, CardCollectionWindowProxyView, CardCollectionWindowView, CardCollectionWindowUseCases>,
    ICardCollectionWindowPresenter
{
    public CardCollectionWindowPresenter(CardCollectionWindowModel model, CardCollectionWindowProxyView proxyView, CardCollectionWindowUseCases useCases)
        : base(model, proxyView, useCases) { }
}
