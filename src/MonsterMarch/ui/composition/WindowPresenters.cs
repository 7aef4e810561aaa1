using Core.MVP;
using Core.View.Presenters;

namespace Core.Composition;

/// <summary>The presenters of the windows, and the card obtain window's model that the card obtain service fills.</summary>
public sealed record WindowPresenters(
    ICardCollectionWindowPresenter CardCollection,
    IEpicCardCollectionWindowPresenter EpicCardCollection,
    ICardObtainWindowModel CardObtainModel,
    ICardObtainWindowPresenter CardObtain,
    IMonsterWindowPresenter Monster);
