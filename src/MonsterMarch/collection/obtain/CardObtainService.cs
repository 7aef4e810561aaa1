using Configuration;
using Core.MVP;
using Core.States;

namespace Core.CardCollection;

/// <summary>Shows a card that a merge has just unlocked: fills the card obtain window and opens it over the arena.</summary>
public sealed class CardObtainService : IDisposable
{
    private readonly ICardObtainWindowModel? _cardObtainWindowModel;
    private readonly INewCardObserver _newCardObserver;
    private readonly IStateMachine<GameplayStates> _gameStateMachine;

    public CardObtainService(ICardObtainWindowModel? cardObtainWindowModel, INewCardObserver newCardObserver, IStateMachine<GameplayStates> gameStateMachine)
    {
        _cardObtainWindowModel = cardObtainWindowModel;
        _newCardObserver = newCardObserver;
        _gameStateMachine = gameStateMachine;
        _newCardObserver.AddCardToCollectionEvent += AddCardToCollectionHandler;
    }

    public void SetCharacterCardData(CharacterDescriptor descriptor) => _cardObtainWindowModel?.SetCharacterData(descriptor);

    public void Dispose() => _newCardObserver.AddCardToCollectionEvent -= AddCardToCollectionHandler;

    private void AddCardToCollectionHandler(CharacterDescriptor descriptor)
    {
        SetCharacterCardData(descriptor);
        _gameStateMachine.SwitchToState(GameplayStates.CardObtain);
    }
}
