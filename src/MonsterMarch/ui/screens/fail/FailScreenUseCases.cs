using Core.States;

namespace Core.View.Presenters;

/// <summary>Trying a lost level again: the level is rebuilt, then the loading goes on from the progress in memory.</summary>
public sealed class FailScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _gameplayMachine;
    private readonly IStateMachine<ApplicationStates> _applicationMachine;

    public FailScreenUseCases(IStateMachine<GameplayStates> gameplayMachine, IStateMachine<ApplicationStates> applicationMachine)
    {
        _gameplayMachine = gameplayMachine;
        _applicationMachine = applicationMachine;
    }

    public void OnNextTap()
    {
        _gameplayMachine.SwitchToState(GameplayStates.Prepare);
        _applicationMachine.SwitchToState(ApplicationStates.Loading);
    }
}
