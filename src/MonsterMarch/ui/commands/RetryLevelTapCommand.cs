/*
 * Switches the gameplay state machine to Prepare when executed, the same state the next-level
 * command asks for after a win.
 */
using Core.States;

namespace Core.MVP;

/// <summary>Builds the lost level again.</summary>
public sealed class RetryLevelTapCommand : ICommand
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public RetryLevelTapCommand(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void Execute() => _stateMachine.SwitchToState(GameplayStates.Prepare);
}
