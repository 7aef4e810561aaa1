/*
 * Checks how the battle arena fills its cells, saves them and reacts to events of the fight. A
 * test writes a saved line-up or a level into the progression, lets the arena create its teams
 * over several frames, then reads the cells and fighter lists. The later steps are driven by posts
 * on the static event bus, so handlers that a test adds are removed in a finally block. xUnit
 * builds a new instance for each test, so each gets its own rig, and Dispose releases it.
 */
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Arena;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class BattleArenaTests : IDisposable
{
    /// <summary>
    /// The gap in the middle shows that an empty entry keeps its cell: the third entry must not
    /// slide into cell 1.
    /// </summary>
    private readonly ArenaRig _rig = new(enemyTeam: [TypeSolder.Th_Red, TypeSolder.Th_Empti, TypeSolder.R_Demon]);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_saved_line_up_is_created_one_cell_a_frame_and_leaves_the_other_cells_empty()
    {
        _rig.Progression.AddNewPlayerToTeam(TypeSolder.Th_Red, 0);
        _rig.Progression.AddNewPlayerToTeam(TypeSolder.Th_Red, 3);
        var cells = _rig.Arena.PlayerCellPosition;

        // Cell 0 is filled within this call and each frame handles the next one: after 2 frames
        // cell 3 is still empty, after the third it is full. The further CellCount frames let the
        // rest of the creation finish before the totals are checked.
        _rig.Arena.InitCellBattleArena(_rig.Progression, null);
        Assert.Equal(CellState.Full, cells[0].State);
        _rig.Frames(2);
        Assert.Equal(CellState.Empty, cells[3].State);
        _rig.Frames(1);
        Assert.Equal(CellState.Full, cells[3].State);
        _rig.Frames(PlayerCommandDate.CellCount);

        Assert.Equal([0, 3], Enumerable.Range(0, cells.Count).Where(i => cells[i].State == CellState.Full));
        Assert.Equal(2, _rig.Arena.PlayerFighters.Count);
        // The fighter has to stand on its cell, not only be referenced by it.
        Assert.Equal(cells[3].Transform.Position, ((BaseFighterController)cells[3].Solder!).Transform.Position);
        Assert.All(cells, (cell, i) => Assert.Equal(i, cell.CellIndex));
    }

    [Theory]
    // Merges make this one too: each listed is a fighter of the chain.
    [InlineData(TypeSolder.Th_BlueEspresso, true)]
    // Only its ads make this one, once.
    [InlineData(TypeSolder.Th_Kissy, false)]
    public void An_epic_monster_listed_twice_comes_back_twice_only_when_merges_make_its_kind(TypeSolder kind, bool both)
    {
        // The red fighter in cell 7 comes after the repeated kind, so it shows that a skipped
        // entry leaves a gap without stopping or shifting the rest. The totals are 3 with both
        // epics and 2 with one.
        _rig.CreateTeams(1, (2, kind), (6, kind), (7, TypeSolder.Th_Red));

        var cells = _rig.Arena.PlayerCellPosition;
        Assert.Equal(kind, cells[2].Solder?.SoldierType);
        Assert.Equal(both ? kind : null, cells[6].Solder?.SoldierType);
        Assert.Equal(TypeSolder.Th_Red, cells[7].Solder?.SoldierType);
        Assert.Equal(both ? 3 : 2, _rig.Arena.PlayerFighters.Count);
    }

    /// <summary>
    /// The boss follows from level / 8: 8 gives 1, 16 gives 2 and 24 gives 3. Level 56 gives 7 and
    /// expects the same boss as 3.
    /// </summary>
    [Theory]
    [InlineData(8, TypeSolder.Boss_Th_Red)]
    [InlineData(16, TypeSolder.Boss_Th_Green)]
    [InlineData(24, TypeSolder.Boss_R_Skyfire)]
    [InlineData(56, TypeSolder.Boss_R_Skyfire)]
    public void A_boss_level_places_boss_level_over_eight_on_enemy_cell_12_and_nobody_else(int level, TypeSolder boss)
    {
        _rig.CreateTeams(level);

        Assert.True(_rig.Arena.IsBossLevel);
        var enemies = _rig.Arena.EnemyCellPosition;
        Assert.Equal(boss, enemies[BattleArenaController.CurentCellIndexCreatBoss].Solder?.SoldierType);
        // The rig's own enemy team holds two fighters, so a single enemy shows that a boss level
        // ignores it.
        Assert.Single(_rig.Arena.EnemyFighters);
        Assert.Equal(ArenaTeam.Enemy, _rig.Arena.EnemyFighters[0].ArenaTeam);
    }

    [Fact]
    public void Other_levels_take_the_level_s_enemy_record_and_announce_the_team_after_the_last_cell()
    {
        int loaded = 0;
        void OnLoaded(object? sender, EnemiesWasLoaded e) => loaded++;
        EventAggregator.Subscribe<EnemiesWasLoaded>(OnLoaded);
        try
        {
            // Level 9 is no multiple of 8, so the enemy record is used. The level must be set
            // before the arena is initialised, which is when the creation starts.
            _rig.Progression.CurrentLevel.SetValue(9);
            _rig.Arena.InitCellBattleArena(_rig.Progression, null);
            // With 15 cells, 14 frames bring no announcement and the 15th brings exactly one.
            _rig.Frames(PlayerCommandDate.CellCount - 1);
            Assert.Equal(0, loaded);
            _rig.Frames(1);
            Assert.Equal(1, loaded);
        }
        finally
        {
            EventAggregator.Unsubscribe<EnemiesWasLoaded>(OnLoaded);
        }

        Assert.False(_rig.Arena.IsBossLevel);
        Assert.Equal([TypeSolder.Th_Red, TypeSolder.R_Demon], _rig.Arena.EnemyFighters.Select(f => f.SoldierType));
        Assert.Equal(CellState.Empty, _rig.Arena.EnemyCellPosition[1].State);
    }

    [Fact]
    public void The_fight_start_saves_the_grid_as_it_stands()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        // This fighter joins after the saved line-up has been created, so the entry for cell 4
        // shows that the save reads the live grid.
        _rig.Arena.AddSolder(_rig.Arena.PlayerCellPosition[4], TypeSolder.R_Demon);

        EventAggregator.Post(this, new StartFightEvent());

        var saved = _rig.Progression.PlayerCommanda.CellComandPlayer;
        Assert.Equal(PlayerCommandDate.CellCount, saved.Count);
        Assert.Equal((CellState.Full, TypeSolder.Th_Red), (saved[0].CellStateType, saved[0].TypeS));
        Assert.Equal((CellState.Full, TypeSolder.R_Demon), (saved[4].CellStateType, saved[4].TypeS));
        // Two of the 15 cells are taken, which leaves 13. Empty cells are saved as entries too, so
        // an entry's index remains its cell index.
        Assert.Equal(13, saved.Count(c => c.CellStateType == CellState.Empty && c.TypeS == TypeSolder.Th_Empti));
    }

    [Fact]
    public void Two_ends_of_the_fight_report_the_game_s_end_once_and_every_win_plays_the_confetti()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));

        EventAggregator.Post(this, new FinishFightEvent { Win = true });
        // Without this stop the confetti could still be playing from the first win, and the last
        // assertion would not show that the second win starts it again.
        foreach (var confetti in _rig.Arena.Confetti) confetti.Stop(clear: true);
        EventAggregator.Post(this, new FinishFightEvent { Win = true });

        Assert.Equal(1, _rig.GameFinishes);
        // Assert.All passes on an empty collection, so the confetti must be known to exist first.
        Assert.NotEmpty(_rig.Arena.Confetti);
        Assert.All(_rig.Arena.Confetti, confetti => Assert.True(confetti.IsPlaying));
    }

    [Fact]
    public void A_lost_fight_plays_no_confetti()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));

        EventAggregator.Post(this, new FinishFightEvent { Win = false });

        Assert.Equal(1, _rig.GameFinishes);
        Assert.All(_rig.Arena.Confetti, confetti => Assert.False(confetti.IsPlaying));
    }

    [Fact]
    public void A_runner_arriving_in_its_cell_joins_the_player_s_fighters()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        // The runner is spawned outside the cells and enters the team only through the event
        // below. The handler is subscribed after CreateTeams, so it counts just what this arrival
        // causes.
        var runner = _rig.Spawner.SpawnPlayerSoldier(TypeSolder.Th_Red)!;
        int loaded = 0;
        void OnLoaded(object? sender, ArenaIsLoaded e) => loaded++;
        EventAggregator.Subscribe<ArenaIsLoaded>(OnLoaded);
        try
        {
            EventAggregator.Post(this, new ArenaAddPlayerFighter { Fighter = runner });
        }
        finally
        {
            EventAggregator.Unsubscribe<ArenaIsLoaded>(OnLoaded);
        }

        Assert.Same(runner, _rig.Arena.PlayerFighters[^1]);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void Toggling_colliders_leaves_only_the_listed_player_cells_touchable()
    {
        // The list names the cells that stay touchable; the others are switched off until
        // EnableAllCollider.
        _rig.Arena.ToggleColliders([0, 1]);

        var touchable = _rig.Arena.PlayerCellPosition.Select(c => c.GetComponentInChildren<Collider>()!.Enabled).ToArray();
        Assert.Equal([true, true], touchable[..2]);
        Assert.All(touchable[2..], Assert.False);

        _rig.Arena.EnableAllCollider();
        Assert.All(_rig.Arena.PlayerCellPosition, c => Assert.True(c.GetComponentInChildren<Collider>()!.Enabled));
    }

    [Fact]
    public void Cells_sit_on_the_cell_layer_and_a_reset_destroys_the_fighter()
    {
        _rig.CreateTeams(1, (0, TypeSolder.Th_Red));
        var cell = _rig.Arena.PlayerCellPosition[0];
        var fighter = (BaseFighterController)cell.Solder!;

        Assert.Equal(GameLayers.Cell, cell.GetComponentInChildren<Collider>()!.GameObject.Layer);
        // The fighter reference was taken beforehand because the reset clears cell.Solder. One
        // frame is run before IsDestroyed is checked.
        cell.ResetCell();
        _rig.Frames(1);

        Assert.True(fighter.IsDestroyed);
        Assert.Equal((CellState.Empty, null), (cell.State, cell.Solder));
        Assert.True(_rig.Arena.GetCellsStatus());
    }
}
