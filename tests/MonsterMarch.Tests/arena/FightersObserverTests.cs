/*
 * Checks how the fighters observer finds targets, sums the enemies' life and decides the end of a
 * fight. A test picks the enemy team, creates both teams, then moves, hurts or kills fighters
 * through their targets. Results are read from the observer's searches and totals, from the flag
 * that shows the enemies' remaining life, and from the finishes the rig records. Choosing enemies
 * replaces the whole rig, so it must come before CreateTeams and before any reference to a fighter
 * is taken.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class FightersObserverTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Enemies swaps it. Dispose then releases whichever rig is current.
    /// </summary>
    private ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void Enemies(params TypeSolder[] team)
    {
        // The old rig is disposed before the new one is built, so two are not alive at once. The
        // enemy team can only be given to the constructor, hence the replacement.
        _rig.Dispose();
        _rig = new ArenaRig(enemyTeam: team);
    }

    /// <summary>
    /// The damage is far above the life of the fighters used here, which is in the hundreds, so one
    /// hit kills.
    /// </summary>
    private static void Kill(IFighter fighter) => fighter.Target.TakeDamage(100_000);

    private static void Place(IFighter fighter, Vector3 at) => fighter.Target.TargetTransform.Position = at;

    [Fact]
    public void The_nearest_search_takes_the_earlier_of_two_equally_near_and_never_a_dead_one()
    {
        Enemies(TypeSolder.Th_Red, TypeSolder.Th_Red, TypeSolder.Th_Red);
        _rig.CreateTeams();
        var enemies = _rig.Arena.EnemyFighters;
        var point = new Vector3(0f, 0f, 48f);
        // The distances are 2, 1 and 1. Enemies 1 and 2 tie and the lower index wins; after its
        // death enemy 2 is next, and with all dead both searches give null.
        Place(enemies[0], point + new Vector3(2f, 0f, 0f));
        Place(enemies[1], point + new Vector3(0f, 0f, 1f));
        Place(enemies[2], point + new Vector3(-1f, 0f, 0f));

        Assert.Same(enemies[1].Target, _rig.Observer.GetNearestEnemyTarget(point));
        Kill(enemies[1]);
        Assert.Same(enemies[2].Target, _rig.Observer.GetNearestEnemyTarget(point));
        Kill(enemies[2]);
        Kill(enemies[0]);
        Assert.Null(_rig.Observer.GetNearestEnemyTarget(point));
        Assert.Null(_rig.Observer.GetRandomEnemyTarget());
    }

    [Fact]
    public void Searches_for_player_targets_skip_the_dead_as_well()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red), (1, TypeSolder.R_Demon), (2, TypeSolder.Th_Red));
        var players = _rig.Arena.PlayerFighters;
        Kill(players[0]);
        Kill(players[2]);

        // One draw could hit the living fighter by luck. If the dead were drawn evenly too, 40
        // hits in a row would have a chance of (1/3)^40.
        for (int i = 0; i < 40; i++) Assert.Same(players[1].Target, _rig.Observer.GetRandomPlayerTarget());
        Assert.Same(players[1].Target, _rig.Observer.GetNearestPlayerTarget(players[0].Target.TargetTransform.Position));
    }

    [Fact]
    public void The_random_search_reaches_every_living_fighter()
    {
        Enemies(TypeSolder.Th_Red, TypeSolder.R_Demon, TypeSolder.Th_Red, TypeSolder.Th_Red);
        _rig.CreateTeams();
        var enemies = _rig.Arena.EnemyFighters;
        Kill(enemies[2]);

        var seen = new HashSet<ITarget>();
        // 200 draws make it practically certain that each of the three living enemies turns up, if
        // they are drawn evenly. Comparing whole sets also shows that the dead one is never
        // returned.
        for (int i = 0; i < 200; i++) seen.Add(_rig.Observer.GetRandomEnemyTarget()!);

        Assert.Equal(new[] { enemies[0].Target, enemies[1].Target, enemies[3].Target }.ToHashSet(), seen);
    }

    [Fact]
    public void Enemies_of_100_and_300_life_hit_for_100_leave_the_flag_at_three_quarters_and_overkill_counts_only_the_life_left()
    {
        Enemies(TypeSolder.Th_Green, TypeSolder.Th_pink);
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        var flag = (FlagBattleStatusView)_rig.Arena.BattleStatus!;
        Assert.Equal(400, _rig.Observer.EnemiesSummaryLife);

        // 400 - 100 leaves 300, and 300 / 400 puts the flag at 0.75. It moves over time, so the
        // test waits out the duration plus a margin.
        _rig.Arena.EnemyFighters[1].Target.TakeDamage(100);
        _rig.Seconds(FlagBattleStatusView.FLAG_MOVE_DURATION + 0.1f);
        Assert.Equal(0.75f, FlagTravel(flag), 3);

        // This enemy has 100 life, so a hit of 150 takes only 100 from the total: 300 - 100 = 200,
        // not 150.
        _rig.Arena.EnemyFighters[0].Target.TakeDamage(150);
        Assert.Equal(200, _rig.Observer.CurrentEnemiesLife);
    }

    [Fact]
    public void The_flag_rises_in_the_player_s_colour_when_the_enemies_life_is_gone()
    {
        Enemies(TypeSolder.Th_Green);
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        var flag = (FlagBattleStatusView)_rig.Arena.BattleStatus!;
        var cloth = flag.Widget<MeshRenderer>("Flag/Cloth");
        Assert.Equal((ArenaBuilder.EnemyFlagColor, 1f), (cloth.Color, FlagTravel(flag)));

        // 60 of 100 life leaves 40, so the flag sinks to 0.4. The second hit of 60 takes the last
        // 40, which changes the colour at once and sends the flag back to the top.
        _rig.Arena.EnemyFighters[0].Target.TakeDamage(60);
        _rig.Seconds(1f);
        Assert.Equal(0.4f, FlagTravel(flag), 3);

        _rig.Arena.EnemyFighters[0].Target.TakeDamage(60);
        Assert.Equal(ArenaBuilder.PlayerFlagColor, cloth.Color);
        _rig.Seconds(FlagBattleStatusView.FLAG_LIFTUP_DURATION + 0.1f);
        Assert.Equal(1f, FlagTravel(flag), 3);
        Assert.False(flag.IsMoving);
    }

    /// <summary>
    /// With 15 in the list there is no room even though 3 are dead, because a dead fighter keeps
    /// its place. With 14 there is one place left.
    /// </summary>
    [Theory]
    [InlineData(15, 3, false)]
    [InlineData(14, 0, true)]
    public void There_is_room_for_a_fighter_while_fewer_than_15_stand_in_the_list_dead_or_alive(int fighters, int dead, bool room)
    {
        var lineUp = Enumerable.Range(0, fighters).Select(i => (i, TypeSolder.Th_Red)).ToArray();
        _rig.CreateTeams(1, lineUp);
        for (int i = 0; i < dead; i++) Kill(_rig.Arena.PlayerFighters[i]);

        Assert.Equal(room, _rig.Observer.CheckCanAddFighter());
    }

    [Theory]
    [InlineData(ArenaTeam.Enemy, true)]
    [InlineData(ArenaTeam.Player, false)]
    public void The_last_death_of_a_team_ends_the_fight_for_the_other_team(ArenaTeam lastDying, bool win)
    {
        Enemies(TypeSolder.Th_Red, TypeSolder.Th_Red);
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red), (1, TypeSolder.Th_Red));
        var team = lastDying == ArenaTeam.Enemy ? _rig.Arena.EnemyFighters : _rig.Arena.PlayerFighters;

        // The first death must not end the fight, since a teammate still stands. The second one
        // reports the result once.
        Kill(team[0]);
        Assert.Empty(_rig.Finishes);
        Kill(team[1]);

        Assert.Equal([win], _rig.Finishes);
        Assert.Equal(1, _rig.GameFinishes);
    }

    /// <summary>
    /// The cases are nobody on the enemy side, which is a win, nobody on the player's side, which
    /// is a loss, and nobody on either side, which also counts as a loss.
    /// </summary>
    [Theory]
    [InlineData(new TypeSolder[0], true, true)]
    [InlineData(new[] { TypeSolder.Th_Red }, false, false)]
    [InlineData(new TypeSolder[0], false, false)]
    public void A_team_with_nobody_standing_at_the_fight_start_has_lost_at_once(TypeSolder[] enemies, bool players, bool win)
    {
        Enemies(enemies);
        if (players) _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        else _rig.CreateTeams();

        EventAggregator.Post(this, new StartFightEvent());
        // The result does not come within the post itself but during the next two frames, so the
        // list must still be empty here.
        Assert.Empty(_rig.Finishes);
        _rig.Frames(2);

        Assert.Equal([win], _rig.Finishes);
        Assert.Equal(1, _rig.GameFinishes);
        foreach (var fighter in _rig.Arena.PlayerFighters.Concat(_rig.Arena.EnemyFighters))
            Assert.Equal(FighterStates.Inactive, ((BaseFighterController)fighter).StateMachine.CurrentState);
    }

    /// <summary>
    /// Gives the flag's height as a share of the way between its two end points, 0 at the lower and
    /// 1 at the upper. With ends at 2 and 6, a flag at 5 gives 3 / 4 = 0.75.
    /// </summary>
    private static float FlagTravel(FlagBattleStatusView flag)
    {
        float lower = flag.Widget<Transform>("LowerFlagPoint").Position.Y;
        float upper = flag.Widget<Transform>("UpperFlagPoint").Position.Y;
        return (flag.Widget<Transform>("Flag").Position.Y - lower) / (upper - lower);
    }
}
