/*
 * Switches the gameplay state machine it was given to Game when executed; nothing is checked or
 * changed before that.
 */
using Core.States;

namespace Core.MVP;

/// <summary>Starts the runner.</summary>
public sealed class TapToPlayCommand : ICommand
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public TapToPlayCommand(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void Execute() => _stateMachine.SwitchToState(GameplayStates.Game);
}
