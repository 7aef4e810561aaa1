using Core.Events;
using Core.States;

namespace Core.View.Presenters;

/// <summary>The lobby's one tap: start the level.</summary>
public sealed class LobbyScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public LobbyScreenUseCases(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void OnStartButtonClick()
    {
        _stateMachine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new GameStartEvent());
    }
}
