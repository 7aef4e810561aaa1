using Core.CardCollection;
using Core.States;

namespace Core.View.Presenters;

/// <summary>The epic album window's taps, on the "Epic" collection.</summary>
public sealed class EpicCardCollectionWindowUseCases : CollectionWindowUseCases
{
    public EpicCardCollectionWindowUseCases(IStateMachine<GameplayStates> gameplayStateMachine, ICardCollection cardCollection)
        : base(gameplayStateMachine, cardCollection) { }
}
