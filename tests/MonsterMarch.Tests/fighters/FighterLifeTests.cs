/*
 * Checks what damage does to a fighter: its points and health bar, the order in which its death is
 * told, and what becomes of the body. The tests strike through Target.TakeDamage and listen both
 * to the fighter's own events and to the static EventAggregator, whose handlers they take off in a
 * finally block so that none lives on into another test. The tests of death and its aftermath
 * start the fighter's state machine; the others leave it without a state.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Fighters;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class FighterLifeTests : IDisposable
{
    private readonly FighterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The points removed are capped by what is left: a blow of 50 on 30 points removes 30. In the
    /// last row 99.9 is cut to 99 points, so a blow of 9 leaves 90 and the bar shows 90 / 99, about
    /// 0.909.
    /// </summary>
    [Theory]
    [InlineData(30f, 50, 30, true, 0f)]
    [InlineData(30f, 30, 30, true, 0f)]
    [InlineData(100f, 30, 30, false, 0.7f)]
    [InlineData(99.9f, 9, 9, false, 90f / 99f)]
    public void A_blow_removes_what_is_left_at_most_and_the_bar_shows_the_rest(float hp, int blow, int removed, bool dead, float bar)
    {
        var fighter = _rig.Fighter(FighterRig.Melee(hp), ArenaTeam.Player, Vector3.Zero);
        var removals = new List<int>();
        ((ILifeModule)fighter.Target).TakeDamageEvent += removals.Add;

        fighter.Target.TakeDamage(blow);

        Assert.Equal([removed], removals);
        Assert.Equal(dead, fighter.Target.TargetIsDead);
        Assert.Equal(bar, fighter.HealthView.Widget<WorldBar>("HealthPanel").Fill, 4);
    }

    [Fact]
    public void The_killing_blow_zeroes_the_points_marks_the_death_falls_announces_it_and_only_then_reports_the_blow()
    {
        var fighter = _rig.Fighter(FighterRig.Melee(30f), ArenaTeam.Enemy, Vector3.Zero, start: true);
        var life = (ILifeModule)fighter.Target;
        var order = new List<string>();
        // Each entry also notes what the listener sees at that moment, so the list fixes the state
        // as well as the order.
        fighter.Target.HP.OnValueChanged += hp => order.Add($"hp {hp} dead {fighter.Target.TargetIsDead}");
        life.DeadEvent += () => order.Add($"dead {fighter.Target.TargetIsDead} state {fighter.StateMachine.CurrentState}");
        life.TakeDamageEvent += removed => order.Add($"removed {removed} state {fighter.StateMachine.CurrentState}");
        void OnDeath(object? sender, FighterIsDeadEvent e) => order.Add($"announced {e.ArenaTeam}");
        EventAggregator.Subscribe<FighterIsDeadEvent>(OnDeath);
        try
        {
            fighter.Target.TakeDamage(50);
        }
        finally
        {
            EventAggregator.Unsubscribe<FighterIsDeadEvent>(OnDeath);
        }
        _rig.Steps(1);

        // A listener to the points sees 0 while the fighter does not yet count as dead. By the
        // time the blow is reported the state is Inactive, and the amount is the 30 points
        // removed, not the 50 dealt.
        Assert.Equal(["hp 0 dead False", "announced Enemy", "dead True state Inactive", "removed 30 state Inactive"], order);
        Assert.Equal(FighterAnimations.DeathState, fighter.Animator.CurrentStateName);
    }

    [Fact]
    public void A_blow_on_the_dead_removes_nothing_and_does_not_kill_again()
    {
        var fighter = _rig.Fighter(FighterRig.Melee(30f), ArenaTeam.Player, Vector3.Zero, start: true);
        fighter.Target.TakeDamage(30);
        var life = (ILifeModule)fighter.Target;
        int deaths = 0;
        // Subscribed after the killing blow, so the count would show only a second death.
        life.DeadEvent += () => deaths++;
        var reported = new List<int>();
        void OnDamage(object? sender, FighterTakeDamage e) => reported.Add(e.Damage);
        EventAggregator.Subscribe<FighterTakeDamage>(OnDamage);
        try
        {
            fighter.Target.TakeDamage(10);
        }
        finally
        {
            EventAggregator.Unsubscribe<FighterTakeDamage>(OnDamage);
        }

        Assert.Equal((0, 0), (deaths, fighter.Target.HP.Value));
        // The blow is still posted, with a damage of 0, so those who listen for FighterTakeDamage
        // must expect zero.
        Assert.Equal([0], reported);
    }

    [Fact]
    public void A_dead_fighter_lies_where_it_fell_then_sinks_out_of_sight()
    {
        var fighter = _rig.Fighter(FighterRig.Melee(30f), ArenaTeam.Enemy, new Vector3(1f, 0f, 2f), start: true);
        var figure = fighter.GetComponent<FigureRenderer>()!;

        fighter.Target.TakeDamage(30);
        // Looks 0.1 s before the lying time is over, when the body must not have moved at all.
        _rig.Seconds(FighterCorpse.LieSeconds - 0.1f);
        Assert.Equal((true, new Vector3(1f, 0f, 2f)), (figure.Visible, fighter.Transform.Position));
        // Adds up to 0.1 s past the end of the sinking: -0.1 + 0.2.
        _rig.Seconds(FighterCorpse.SinkSeconds + 0.2f);

        Assert.False(figure.Visible);
        Assert.True(fighter.Transform.Position.Y < 0f);
    }

    [Fact]
    public void Stats_are_the_descriptor_s_truncated_and_the_team_is_the_controller_s()
    {
        var descriptor = FighterRig.Melee(hp: 99.9f, damage: 10.7f, reach: 0.75f);
        var player = _rig.Fighter(descriptor, ArenaTeam.Player, Vector3.Zero);
        var enemy = _rig.Fighter(descriptor, ArenaTeam.Enemy, Vector3.UnitX);

        // Points and damage are cut to whole numbers, not rounded: 99.9 gives 99 and 10.7 gives
        // 10. The reach keeps its fraction.
        Assert.Equal((99, 99, 10, 0.75f), (player.Target.MaxHP, player.Target.HP.Value, player._attackModule.Damage, player._attackModule.AttackDistance));
        Assert.Equal((ArenaTeam.Player, ArenaTeam.Enemy), (player.ArenaTeam, enemy.ArenaTeam));
        // The scan module holds the fighter's own team, not the team it looks for.
        Assert.Equal((ArenaTeam.Player, ArenaTeam.Enemy), (player._scanModule._arenaTeam, enemy._scanModule._arenaTeam));
        // Building and initialising a fighter enters no state; that waits for StartFSM.
        Assert.Null(player.StateMachine.CurrentState);
    }
}
