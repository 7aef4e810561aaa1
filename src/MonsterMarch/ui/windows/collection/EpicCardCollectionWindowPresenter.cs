using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the epic card collection state talks to about the epic album window.</summary>
public sealed class EpicCardCollectionWindowPresenter
    : CollectionWindowPresenter<EpicCardCollectionWindowModel, EpicCardCollectionWindowProxyView, EpicCardCollectionWindowView, EpicCardCollectionWindowUseCases>,
    IEpicCardCollectionWindowPresenter
{
    public EpicCardCollectionWindowPresenter(EpicCardCollectionWindowModel model, EpicCardCollectionWindowProxyView proxyView,
        EpicCardCollectionWindowUseCases useCases)
        : base(model, proxyView, useCases) { }
}
