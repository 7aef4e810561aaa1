/*
 * Chooses a target through the scan module and has the move module walk to it. Reaching it
 * switches to Attack, which reads the same target from the scan module. If the target dies during
 * the walk, ChooseTarget runs again without leaving the state.
 */
using Core.States;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Picks an opponent, mostly the nearest, and walks to it; a target that dies on the way is replaced.</summary>
public sealed class FighterChasingState : BaseState<FighterStates>
{
    // Draws above this take a random opponent, the rest the nearest one.
    private const float RandomTargetDraw = 0.7f;

    private readonly FighterServicesHolder _fighterServicesHolder;
    private readonly GameRandom _random;
    private readonly Action _onReached;
    private readonly Action _onDisappear;

    public FighterChasingState(FighterServicesHolder fighterServicesHolder, GameRandom random)
    {
        _fighterServicesHolder = fighterServicesHolder;
        _random = random;
        _onReached = OnReached;
        _onDisappear = ChooseTarget;
    }

    public override FighterStates State => FighterStates.Chasing;

    public override void Enter()
    {
        _fighterServicesHolder.HealthView.Show();
        var move = _fighterServicesHolder.MoveModule;
        move.ReachedTargetEvent += _onReached;
        move.TargetDissapearEvent += _onDisappear;
        ChooseTarget();
    }

    public override void Exit()
    {
        var move = _fighterServicesHolder.MoveModule;
        move.ReachedTargetEvent -= _onReached;
        move.TargetDissapearEvent -= _onDisappear;
        // Stops the walk whatever ended the state, death or StopFSM included. On arrival
        // FighterSimpleMovement calls StopMovement once more after its event, which by then has no
        // agent left to stop.
        move.StopMovement();
    }

    private void ChooseTarget()
    {
        // A draw of 0.85 takes a random opponent and 0.4 the nearest; a draw equal to the limit
        // also counts as nearest.
        var mode = _random.Value > RandomTargetDraw ? FighterScanModule.ScanMode.Random : FighterScanModule.ScanMode.Nearest;
        var scan = _fighterServicesHolder.ScanModule;
        scan.RefreshTarget(mode);
        _fighterServicesHolder.MoveModule.StartMoveToTarget(scan.GetTarget());
    }

    private void OnReached() => stateMachine?.SwitchToState(FighterStates.Attack);
}
