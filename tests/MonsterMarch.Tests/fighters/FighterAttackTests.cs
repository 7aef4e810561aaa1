/*
 * Checks when blows and projectiles take points off a target. The tests call a fighter's attack
 * module directly and move a small world on by hand through FighterRig, which rounds each wait to
 * whole steps of 0.02 s. The fighters are built but not started, so no state machine picks targets
 * or ends attacks: what happens follows from the test's own calls. Damage is read from the
 * victim's points through Lost.
 */
using System.Numerics;
using Core;
using Core.Gameplay;

namespace MonsterMarch.Tests.Fighters;

/// <summary>
/// Tests of one xUnit collection do not run at the same time. The rig needs that, as it puts its
/// own world into the static World.Active.
/// </summary>
[Collection(Foundation.ActiveWorldCollection.Name)]
public class FighterAttackTests : IDisposable
{
    private readonly FighterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The default distance of 0.5 lies inside the melee reach of 0.7, and 1000 points let the
    /// victim outlive the blows, so that Lost adds up each one in full.
    /// </summary>
    private (BaseFighterController Attacker, BaseFighterController Victim) Pair(float distance = 0.5f, float damage = 10f)
    {
        var attacker = _rig.Fighter(FighterRig.Melee(damage: damage), ArenaTeam.Player, Vector3.Zero);
        var victim = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(0f, 0f, distance));
        return (attacker, victim);
    }

    /// <summary>
    /// Whole points lost since the fighter was built. It cannot exceed MaxHP, so a killing blow
    /// would show less than its damage.
    /// </summary>
    private static int Lost(BaseFighterController victim) => victim.Target.MaxHP - victim.Target.HP.Value;

    [Fact]
    public void A_melee_blow_lands_at_the_swing_s_impact_once_a_second_from_the_start_until_the_attack_stops()
    {
        var (attacker, victim) = Pair();

        attacker._attackModule.StartAttackTarget(victim.Target);
        // The looks come 0.3, 0.6, 1.6 and 2.6 s after the start: the first blow falls between the
        // first two, and one more before each later look.
        _rig.Seconds(0.3f);
        Assert.Equal(0, Lost(victim));
        _rig.Seconds(0.3f);
        Assert.Equal(10, Lost(victim));
        _rig.Seconds(1f);
        Assert.Equal(20, Lost(victim));
        _rig.Seconds(1f);
        Assert.Equal(30, Lost(victim));

        attacker._attackModule.StopAttack();
        // Long enough for about three more blows if the attack were still running.
        _rig.Seconds(3f);
        Assert.Equal(30, Lost(victim));
        Assert.False(attacker.Animator.GetBool(BoxingAttackModule.FIGHT_PARAM));
    }

    [Fact]
    public void A_swing_cut_short_before_its_impact_deals_nothing()
    {
        var (attacker, victim) = Pair();
        attacker._attackModule.StartAttackTarget(victim.Target);
        _rig.Seconds(0.2f);
        // Makes sure a swing is under way; otherwise the test would also pass if none had begun.
        Assert.StartsWith("Attack_", attacker.Animator.CurrentStateName);

        // A new chase starts while the module still holds its target: the walk cuts the swing.
        attacker.Animator.SetBool(FighterSimpleMovement.MOVE_PARAM, true);
        // Brings the time to 0.9 s, beyond the 0.6 s by which an uncut swing has landed.
        _rig.Seconds(0.7f);

        Assert.Equal(0, Lost(victim));
        Assert.Equal(FighterAnimations.RunState, attacker.Animator.CurrentStateName);
    }

    [Fact]
    public void A_stopped_attack_deals_no_blow_still_on_its_way()
    {
        var (attacker, victim) = Pair();
        attacker._attackModule.StartAttackTarget(victim.Target);
        _rig.Seconds(0.2f);

        attacker._attackModule.StopAttack();
        // Covers both the moment the pending blow was due and that of a following one.
        _rig.Seconds(2f);

        Assert.Equal(0, Lost(victim));
    }

    /// <summary>
    /// The reach is inclusive: at 0.75 with a reach of 0.75 no event comes, at 0.76 one does.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0)]
    [InlineData(0.76f, 1)]
    public void A_target_exactly_at_the_reach_can_still_be_attacked(float distance, int outOfReach)
    {
        var attacker = _rig.Fighter(FighterRig.Melee(reach: 0.75f), ArenaTeam.Player, Vector3.Zero);
        var victim = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(distance, 0f, 0f));
        int raised = 0;
        attacker._attackModule.TargetOutDistanceEvent += () => raised++;

        attacker._attackModule.StartAttackTarget(victim.Target);
        // Starting an attack on a target too far away raises nothing by itself; the report comes
        // with the next step, after the call has returned.
        Assert.Equal(0, raised);
        _rig.Steps(1);

        Assert.Equal(outOfReach, raised);
    }

    /// <summary>
    /// Both cases raise the event once, but they leave the module in different states: with a dead
    /// target it still counts as attacking until someone stops it, with null it never began.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_melee_attack_on_a_dead_or_missing_target_reports_it_out_of_reach(bool missing)
    {
        var (attacker, victim) = Pair();
        int raised = 0;
        attacker._attackModule.TargetOutDistanceEvent += () => raised++;
        attacker._attackModule.StartAttackTarget(missing ? null : victim.Target);
        // Killed only after the attack has begun, 5000 against 1000 points, so the module has to
        // notice the death of a target it already holds.
        if (!missing) victim.Target.TakeDamage(5000);

        _rig.Steps(1);

        Assert.Equal(1, raised);
        Assert.Equal(!missing, attacker._attackModule.IsAttacking);
    }

    [Fact]
    public void A_projectile_that_lands_after_its_archer_switched_targets_hurts_the_new_target()
    {
        var archer = _rig.Fighter(FighterRig.Archer(damage: 11f), ArenaTeam.Player, Vector3.Zero);
        var first = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(0f, 0f, 2.5f));
        // The two stand on opposite sides at 2.5 and 4.5, both within the archer's reach of 5, so
        // neither is dropped for its distance.
        var second = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(0f, 0f, -4.5f));
        var attack = (ThrowingProjectilesAttackModule)archer._attackModule;

        attack.StartAttackTarget(first.Target);
        _rig.Seconds(0.2f);
        Assert.Contains(attack.Projectiles, p => p.IsFlying);
        attack.StopAttack();
        attack.StartAttackTarget(second.Target);
        _rig.Seconds(0.5f);

        // 11 is the damage of a single shot: it goes to the target held at the moment of landing,
        // not to the one aimed at.
        Assert.Equal((0, 11), (Lost(first), Lost(second)));
    }

    [Fact]
    public void A_projectile_that_lands_after_its_archer_stopped_hurts_nobody_and_rests_before_flying_again()
    {
        var archer = _rig.Fighter(FighterRig.Archer(), ArenaTeam.Player, Vector3.Zero);
        var target = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(0f, 0f, 2.5f));
        var attack = (ThrowingProjectilesAttackModule)archer._attackModule;

        attack.StartAttackTarget(target.Target);
        _rig.Seconds(0.2f);
        attack.StopAttack();
        _rig.Seconds(0.5f);
        // Between flying and idle lies a third state: 0.7 s after the start the projectile has
        // landed but is not yet free for another shot. Half a second later it is idle.
        var bullet = Assert.Single(attack.Projectiles, p => !p.IsIdle);
        Assert.False(bullet.IsFlying);
        Assert.False(bullet.IsIdle);
        _rig.Seconds(0.5f);

        Assert.Equal(0, Lost(target));
        Assert.True(bullet.IsIdle);
    }

    [Fact]
    public void Shots_fly_level_and_hit_a_target_standing_lower_once_a_second()
    {
        var archer = _rig.Fighter(FighterRig.Archer(damage: 11f), ArenaTeam.Player, Vector3.Zero);
        var target = _rig.Fighter(FighterRig.Melee(hp: 1000f), ArenaTeam.Enemy, new Vector3(2f, 0f, 2f));
        // The agent is switched off before the target is put 2 below the floor, so that it has no
        // part in where the target stands.
        target.GetComponent<MonsterMarch.Engine.NavMeshAgent>()!.Enabled = false;
        target.Transform.Position = new Vector3(2f, -2f, 2f);
        var attack = (ThrowingProjectilesAttackModule)archer._attackModule;

        attack.StartAttackTarget(target.Target);
        _rig.Seconds(0.15f);
        // Taken early in the first flight. A shot that sloped towards a target at -2 would lose
        // height; this one must still be above 0.1.
        float height = attack.Projectiles[0].Transform.Position.Y;
        _rig.Seconds(2.9f);

        // About 3.05 s after the start three shots have landed: 3 × 11 = 33.
        Assert.Equal(33, Lost(target));
        Assert.True(height > 0.1f);
        Assert.Equal(3, attack.Projectiles.Count);
    }
}
