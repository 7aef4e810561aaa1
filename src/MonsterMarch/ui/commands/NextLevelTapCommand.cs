using Core.States;

namespace Core.MVP;

/// <summary>Goes on to the next level after a win.</summary>
public sealed class NextLevelTapCommand : ICommand
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public NextLevelTapCommand(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void Execute() => _stateMachine.SwitchToState(GameplayStates.Prepare);
}
