/*
 * Listens to every observer it is given from construction until Dispose, and answers each newly
 * unlocked card by filling the window model and then switching the game state. The observers
 * decide what counts as new; nothing is filtered here.
 */
using Configuration;
using Core.MVP;
using Core.States;

namespace Core.CardCollection;

/// <summary>Shows a card that a merge has just unlocked, in either album: fills the card obtain window and opens it over the arena.</summary>
public sealed class CardObtainService : IDisposable
{
    private readonly ICardObtainWindowModel? _cardObtainWindowModel;
    private readonly IReadOnlyList<INewCardObserver> _newCardObservers;
    private readonly IStateMachine<GameplayStates> _gameStateMachine;

    public CardObtainService(ICardObtainWindowModel? cardObtainWindowModel, IReadOnlyList<INewCardObserver> newCardObservers,
        IStateMachine<GameplayStates> gameStateMachine)
    {
        _cardObtainWindowModel = cardObtainWindowModel;
        _newCardObservers = newCardObservers;
        _gameStateMachine = gameStateMachine;
        foreach (var observer in _newCardObservers) observer.AddCardToCollectionEvent += AddCardToCollectionHandler;
    }

    /// <summary>
    /// Without a window model this does nothing, yet the handler below still switches state.
    /// </summary>
    public void SetCharacterCardData(CharacterDescriptor descriptor) => _cardObtainWindowModel?.SetCharacterData(descriptor);

    public void Dispose()
    {
        foreach (var observer in _newCardObservers) observer.AddCardToCollectionEvent -= AddCardToCollectionHandler;
    }

    private void AddCardToCollectionHandler(CharacterDescriptor descriptor)
    {
        // The data goes in before the switch, so the window never opens on the previous card.
        SetCharacterCardData(descriptor);
        _gameStateMachine.SwitchToState(GameplayStates.CardObtain);
    }
}
