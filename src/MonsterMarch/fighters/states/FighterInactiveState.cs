/*
 * Shuts the fighter down on entry and subscribes to nothing, so it leaves this state only when
 * something outside it asks for a switch.
 */
using Core.States;

namespace Core.Gameplay;

/// <summary>Where every fighter ends: no attack, no walk, no navigation.</summary>
public sealed class FighterInactiveState : BaseState<FighterStates>
{
    private readonly FighterServicesHolder _fighterServicesHolder;

    public FighterInactiveState(FighterServicesHolder fighterServicesHolder) => _fighterServicesHolder = fighterServicesHolder;

    public override FighterStates State => FighterStates.Inactive;

    public override void Enter()
    {
        _fighterServicesHolder.AttackModule.StopAttack();
        // Stopped before navigation goes off, because StopMovement may still set the agent's stop
        // flag.
        _fighterServicesHolder.MoveModule.StopMovement();
        _fighterServicesHolder.MoveModule.SetActiveNavigation(false);
    }

    public override void Exit() { }
}
