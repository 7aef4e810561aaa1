/*
 * Checks the walk towards a target: when the destination is brought up to date and which event
 * ends the walk. The tests drive the movement module directly on fighters that are not started, so
 * no state machine answers its events. Time is counted in the rig's fixed steps, and the outcome
 * is read from the agent's destination, the module's events and the animator's move flag.
 */
using System.Numerics;
using Core;
using Core.Gameplay;

namespace MonsterMarch.Tests.Fighters;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class FighterMovementTests : IDisposable
{
    private readonly FighterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static FighterSimpleMovement Movement(BaseFighterController fighter) => (FighterSimpleMovement)fighter._movementModule;

    /// <summary>
    /// Where the agent was last sent. It lags behind a target that moves between two checks, which
    /// is how a test can tell that a check took place.
    /// </summary>
    private static Vector3 Destination(BaseFighterController fighter) => fighter.GetComponent<MonsterMarch.Engine.NavMeshAgent>()!.Destination;

    [Fact]
    public void The_first_check_comes_in_the_first_step_and_the_next_ones_every_ten_steps_across_targets()
    {
        var walker = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Player, Vector3.Zero);
        var far = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Enemy, new Vector3(0f, 0f, 6f));
        var other = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Enemy, new Vector3(4f, 0f, 4f));

        Movement(walker).StartMoveToTarget(far.Target);
        _rig.Steps(1);
        Assert.Equal(far.Transform.Position, Destination(walker));

        far.Transform.Position = new Vector3(1f, 0f, 7f);
        // The first check was in step 1, so after step 10 the old place still stands and step 11
        // brings the new one.
        _rig.Steps(9);
        Assert.NotEqual(far.Transform.Position, Destination(walker));
        _rig.Steps(1);
        Assert.Equal(far.Transform.Position, Destination(walker));

        // Stops and starts again after step 15. The next check still comes in step 21, not at
        // once: a new target does not restart the count, and until then the agent keeps the old
        // destination.
        _rig.Steps(4);
        Movement(walker).StopMovement();
        Movement(walker).StartMoveToTarget(other.Target);
        _rig.Steps(5);
        Assert.Equal(far.Transform.Position, Destination(walker));
        _rig.Steps(1);
        Assert.Equal(other.Transform.Position, Destination(walker));
    }

    [Fact]
    public void A_target_already_in_reach_is_reached_at_the_first_check_without_a_step_taken()
    {
        var walker = _rig.Fighter(FighterRig.Melee(reach: 0.7f), ArenaTeam.Player, Vector3.Zero);
        // The distance equals the reach of 0.7 exactly, which counts as reached.
        var near = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Enemy, new Vector3(0f, 0f, 0.7f));
        int reached = 0;
        Movement(walker).ReachedTargetEvent += () => reached++;

        Movement(walker).StartMoveToTarget(near.Target);
        _rig.Steps(1);

        Assert.Equal(1, reached);
        Assert.False(Movement(walker).IsMoving);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.False(walker.Animator.GetBool(FighterSimpleMovement.MOVE_PARAM));
    }

    [Fact]
    public void A_target_that_dies_on_the_way_is_reported_at_the_next_step()
    {
        var walker = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Player, Vector3.Zero);
        var far = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Enemy, new Vector3(0f, 0f, 6f));
        int gone = 0;
        Movement(walker).TargetDissapearEvent += () => gone++;
        Movement(walker).StartMoveToTarget(far.Target);
        _rig.Steps(3);
        Assert.True(walker.Animator.GetBool(FighterSimpleMovement.MOVE_PARAM));

        // Kills after step 3, and the report comes in step 4, well before the check due in step
        // 11: a death is noticed between checks. TakeDamage itself raises nothing here.
        far.Target.TakeDamage(1000);
        Assert.Equal(0, gone);
        _rig.Steps(1);

        Assert.Equal(1, gone);
    }

    [Fact]
    public void Moving_without_a_target_leaves_the_fighter_standing()
    {
        var walker = _rig.Fighter(FighterRig.Melee(), ArenaTeam.Player, Vector3.Zero);

        Movement(walker).StartMoveToTarget(null);
        // Twenty steps take in both moments at which a check would fall due, steps 1 and 11.
        _rig.Steps(20);

        Assert.False(Movement(walker).IsMoving);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
    }
}
