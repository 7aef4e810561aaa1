/*
 * Runs the attack module against the scan module's current target. Enter listens for two signals,
 * the module's out-of-reach event and the bus record of a fighter's death, and either one switches
 * to Chasing, where a target is picked anew. Exit drops both subscriptions and stops the attack.
 */
using Core.Events;
using Core.States;

namespace Core.Gameplay;

/// <summary>Attacks the scanned target until it escapes the reach or dies, then goes chasing again.</summary>
public sealed class FighterAttackState : BaseState<FighterStates>
{
    private readonly FighterServicesHolder _fighterServicesHolder;
    /// <summary>
    /// Kept in fields so that entering and leaving the state creates no new delegates.
    /// </summary>
    private readonly Action _onOutOfReach;
    private readonly Action<object?, FighterIsDeadEvent> _onFighterDead;

    public FighterAttackState(FighterServicesHolder fighterServicesHolder)
    {
        _fighterServicesHolder = fighterServicesHolder;
        _onOutOfReach = OnOutOfReach;
        _onFighterDead = OnFighterDead;
    }

    public override FighterStates State => FighterStates.Attack;

    public override void Enter()
    {
        var attack = _fighterServicesHolder.AttackModule;
        attack.TargetOutDistanceEvent += _onOutOfReach;
        attack.StartAttackTarget(_fighterServicesHolder.ScanModule.GetTarget());
        FighterEventRelay<FighterIsDeadEvent>.Subscribe(_onFighterDead);
    }

    public override void Exit()
    {
        FighterEventRelay<FighterIsDeadEvent>.Unsubscribe(_onFighterDead);
        var attack = _fighterServicesHolder.AttackModule;
        attack.TargetOutDistanceEvent -= _onOutOfReach;
        attack.StopAttack();
    }

    private void OnOutOfReach() => stateMachine?.SwitchToState(FighterStates.Chasing);

    private void OnFighterDead(object? sender, FighterIsDeadEvent e)
    {
        // The scan module still holds the target picked while chasing, so only the death of this
        // fighter's own victim matters here; other deaths leave the attack running.
        if (e.ArenaTeam != _fighterServicesHolder.ArenaTeam && e.FighterTarget == _fighterServicesHolder.ScanModule.GetTarget())
            stateMachine?.SwitchToState(FighterStates.Chasing);
    }
}
