using Core.Events;
using Core.States;

namespace Core.Gameplay;

/// <summary>Announces the fighter's death and goes inactive for good.</summary>
public sealed class FighterDeadState : BaseState<FighterStates>
{
    private readonly FighterServicesHolder _fighterServicesHolder;

    // Made with the state: a fighter dies once, and nobody keeps a record beyond its post.
    private readonly FighterIsDeadEvent _deadEvent = new();

    public FighterDeadState(FighterServicesHolder fighterServicesHolder) => _fighterServicesHolder = fighterServicesHolder;

    public override FighterStates State => FighterStates.Dead;

    public override void Enter()
    {
        _fighterServicesHolder.HealthView.Hide();
        _deadEvent.ArenaTeam = _fighterServicesHolder.ArenaTeam;
        _deadEvent.FighterTarget = _fighterServicesHolder.Fighter.Target;
        EventAggregator.Post(this, _deadEvent);
        stateMachine?.SwitchToState(FighterStates.Inactive);
    }

    public override void Exit() { }
}
