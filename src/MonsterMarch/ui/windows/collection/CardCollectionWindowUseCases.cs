using Core.CardCollection;
using Core.States;

namespace Core.View.Presenters;

/// <summary>The common album window's taps, on the "Common" collection.</summary>
public sealed class CardCollectionWindowUseCases : CollectionWindowUseCases
{
    public CardCollectionWindowUseCases(IStateMachine<GameplayStates> gameStateMachine, ICardCollection cardCollection)
        : base(gameStateMachine, cardCollection) { }
}
