/*
 * Drives fighters in an arena rig with events posted on the static EventAggregator and checks
 * which state each fighter's state machine lands in. Selection, fight start, deaths and the end of
 * the fight arrive as events, so a test posts one and reads the state straight after, or steps
 * frames first where the animator or a real fight has to advance. Tests that need other enemies
 * dispose the rig and build another before creating teams. The event hub outlives a test, which is
 * why the rig is disposed after each one and extra handlers are unsubscribed.
 */
using Core;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Tests.Arena;

namespace MonsterMarch.Tests.Fighters;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class FighterStateMachineTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap the rig. Index 0 is the melee enemy and index 1 the
    /// ranged one, which the end-of-fight test relies on.
    /// </summary>
    private ArenaRig _rig = new(enemyTeam: [TypeSolder.Th_Red, TypeSolder.R_Demon]);

    public void Dispose() => _rig.Dispose();

    private BaseFighterController Player(int index) => (BaseFighterController)_rig.Arena.PlayerFighters[index];

    private BaseFighterController Enemy(int index) => (BaseFighterController)_rig.Arena.EnemyFighters[index];

    private static FighterStates? State(BaseFighterController fighter) => fighter.StateMachine.CurrentState;

    [Fact]
    public void A_fighter_held_by_the_player_misses_the_fight_start_and_waits_for_the_next_one()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        var held = Player(0);

        EventAggregator.Post(this, new SelectCharacter { SelectedCharacter = held });
        Assert.Equal(FighterStates.Selected, State(held));
        Assert.True(held.Animator.GetBool(FighterSelectedState.SELECTED_PARAM));
        // The start has to be ignored while the fighter is held; its state is read without
        // stepping a frame, so the handlers must act within Post.
        EventAggregator.Post(this, new StartFightEvent());
        Assert.Equal(FighterStates.Selected, State(held));
        // Releasing somebody else must not drop this fighter: the event goes to every listener,
        // and only the one named in it may react.
        EventAggregator.Post(this, new UnselectCharacter { SelectedCharacter = Enemy(0) });
        Assert.Equal(FighterStates.Selected, State(held));

        EventAggregator.Post(this, new UnselectCharacter { SelectedCharacter = held });
        // Release leads to Idle, not Chasing, so the missed start is not remembered and a second
        // StartFightEvent is needed.
        Assert.Equal(FighterStates.Idle, State(held));
        Assert.False(held.Animator.GetBool(FighterSelectedState.SELECTED_PARAM));
        EventAggregator.Post(this, new StartFightEvent());
        Assert.Equal(FighterStates.Chasing, State(held));
        Assert.True(held.HealthView.IsShown);
    }

    [Fact]
    public void A_ranged_fighter_is_never_lifted()
    {
        _rig.CreateTeams(1, (0, TypeSolder.R_Demon));

        EventAggregator.Post(this, new SelectCharacter { SelectedCharacter = Player(0) });

        Assert.Equal(FighterStates.Idle, State(Player(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_end_ranged_fighters_stop_melee_winners_celebrate_and_melee_losers_are_left_alone(bool playerWins)
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red), (1, TypeSolder.R_Demon));

        EventAggregator.Post(this, new FinishFightEvent { Win = playerWins });
        // The states change on the event, but the animator needs frames to move into the victory
        // animation checked below.
        _rig.Frames(2);

        var (winner, loser) = playerWins ? (Player(0), Enemy(0)) : (Enemy(0), Player(0));
        Assert.Equal(FighterStates.Inactive, State(winner));
        Assert.StartsWith(FighterVictoryState.VICTORY_TRIGGER, winner.Animator.CurrentStateName);
        Assert.Equal(FighterStates.Idle, State(loser));
        Assert.Equal((FighterStates.Inactive, FighterStates.Inactive), (State(Player(1)), State(Enemy(1))));

        // One end of fight only: a second one finds nobody listening.
        EventAggregator.Post(this, new FinishFightEvent { Win = !playerWins });
        // With the result flipped this fighter would count as a winner and turn Inactive if it
        // still listened, so staying Idle proves it does not.
        Assert.Equal(FighterStates.Idle, State(loser));
    }

    [Fact]
    public void An_attacker_gives_up_a_target_killed_by_somebody_else_but_not_for_a_death_in_its_own_team()
    {
        // The field initializer has already built a rig, which must go before another takes its
        // place.
        _rig.Dispose();
        _rig = new ArenaRig(enemyTeam: [TypeSolder.Th_pink]);
        _rig.CreateTeams(1, (2, TypeSolder.Th_Red), (1, TypeSolder.Th_Red));
        var attacker = Player(0);
        EventAggregator.Post(this, new StartFightEvent());
        // Capped at 600 frames, so an attacker that never arrives fails the next assertion instead
        // of hanging the run.
        for (int i = 0; i < 600 && State(attacker) != FighterStates.Attack; i++) _rig.Frames(1);
        Assert.Equal(FighterStates.Attack, State(attacker));
        var target = attacker._scanModule.GetTarget();

        // Nobody has died; the deaths are only announced. The first names the right target but the
        // attacker's own team, the second the enemy team but another target, and the third matches
        // on both, which alone may end the attack.
        EventAggregator.Post(this, new FighterIsDeadEvent { ArenaTeam = ArenaTeam.Player, FighterTarget = target });
        Assert.Equal(FighterStates.Attack, State(attacker));
        EventAggregator.Post(this, new FighterIsDeadEvent { ArenaTeam = ArenaTeam.Enemy, FighterTarget = Player(1).Target });
        Assert.Equal(FighterStates.Attack, State(attacker));
        EventAggregator.Post(this, new FighterIsDeadEvent { ArenaTeam = ArenaTeam.Enemy, FighterTarget = target });

        Assert.Equal(FighterStates.Chasing, State(attacker));
        // The target is still alive, so the attacker let go because of the event and not because
        // of the target's health.
        Assert.False(target!.TargetIsDead);
    }

    [Fact]
    public void The_last_death_ends_the_fight_from_inside_its_dead_state_and_its_attackers_go_chasing_after_their_victory()
    {
        _rig.Dispose();
        _rig = new ArenaRig(enemyTeam: [TypeSolder.Th_Red]);
        FighterStates? lastStateAtTheEnd = null;
        var attackingAtTheEnd = new List<BaseFighterController>();
        // Heard before the fighters, which subscribe when they are created.
        void OnFinish(object? sender, FinishFightEvent e)
        {
            lastStateAtTheEnd = State(Enemy(0));
            for (int i = 0; i < 3; i++)
                if (State(Player(i)) == FighterStates.Attack && Player(i)._scanModule.GetTarget() == Enemy(0).Target) attackingAtTheEnd.Add(Player(i));
        }
        // Must come before CreateTeams: handlers run in order of subscription, and this one has to
        // see the states before the fighters react to the finish.
        EventAggregator.Subscribe<FinishFightEvent>(OnFinish);
        try
        {
            _rig.CreateTeams(1, (1, TypeSolder.Th_Red), (2, TypeSolder.Th_Red), (3, TypeSolder.Th_Red));
            _rig.FightToTheEnd();
        }
        finally
        {
            // The hub is static, so a handler left behind would run in later tests against a
            // disposed rig.
            EventAggregator.Unsubscribe<FinishFightEvent>(OnFinish);
        }

        Assert.Equal([true], _rig.Finishes);
        // Dead at this moment means the finish was announced while the enemy was still inside that
        // state; it turns Inactive only afterwards.
        Assert.Equal(FighterStates.Dead, lastStateAtTheEnd);
        Assert.Equal(FighterStates.Inactive, State(Enemy(0)));
        // Keeps the loop below from passing with nothing to check.
        Assert.NotEmpty(attackingAtTheEnd);
        _rig.Frames(2);
        foreach (var survivor in attackingAtTheEnd)
        {
            // These winners end up Chasing with no target, unlike the idle winner of the other
            // test, who turns Inactive; the victory animation plays all the same.
            Assert.Equal(FighterStates.Chasing, State(survivor));
            Assert.True(survivor.HealthView.IsShown);
            Assert.Null(survivor._scanModule.GetTarget());
            Assert.StartsWith(FighterVictoryState.VICTORY_TRIGGER, survivor.Animator.CurrentStateName);
        }
    }
}
