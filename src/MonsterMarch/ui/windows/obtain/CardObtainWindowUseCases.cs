using Core.States;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>Both buttons of the card obtain window fly the card into the collection, then return to the arena.</summary>
public sealed class CardObtainWindowUseCases
{
    private readonly IStateMachine<GameplayStates> _gameStateMachine;
    private readonly UIManager _uIManager;
    private readonly Action _backToBattle;

    public CardObtainWindowUseCases(IStateMachine<GameplayStates> gameStateMachine, UIManager uIManager)
    {
        _gameStateMachine = gameStateMachine;
        _uIManager = uIManager;
        _backToBattle = () => _gameStateMachine.SwitchToState(GameplayStates.Battle);
    }

    public void CloseButtonHandler() => FlyCardToCollection();

    public void ContinueButtonHandler() => FlyCardToCollection();

    private void FlyCardToCollection() => _uIManager.GetView<CardObtainWindowView>()?.AnimateCardToCollection(_backToBattle);
}
