/*
 * Checks the passage from the run to the arena battle: which soldiers go into which cells, what is
 * announced and when the battle state begins. Most tests skip physical contact and post a
 * PlayerTriggerEvent themselves, with an entrance and cells made by the helpers; the last one lets
 * the squad walk into the level's real entrance. BusRecorder objects must exist before the event
 * is posted, since they hear only what comes after they subscribe. The bus is static, so they are
 * disposed with the test.
 */
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class ArenaHandOverTests
{
    /// <summary>
    /// StartRun leaves one soldier in the squad, so adding 4 makes five. With FEEFE the empty cells
    /// are 1, 2 and 4; they take the first three soldiers in that order and two stay in the squad.
    /// </summary>
    [Fact]
    public void Five_soldiers_fill_three_empty_cells_in_cell_order_and_two_are_left_over()
    {
        using var run = new RunnerGame();
        using var runners = new BusRecorder<UpdateOnFinishRunner>();
        using var left = new BusRecorder<BalanceBySquadToFillTheCellsEvents>();
        using var hints = new BusRecorder<ChenkOutlineSolderInCellEvent>();
        using var arrivals = new BusRecorder<ArenaAddPlayerFighter>();
        run.StartRun();
        run.Squad.AddSolder(4);
        // Copied before the event because the hand-over removes soldiers from the squad's own
        // list.
        var soldiers = run.Squad.Soldiers.ToList();
        var cells = Cells(run, "FEEFE");

        EventAggregator.Post(this, new PlayerTriggerEvent { TrigerCollider = Entrance(run, TypeTriger.BattelTrigger, cells) });

        Assert.Equal([3], runners.Posts.Select(p => p.CountOfRunners));
        Assert.Equal([2], left.Posts.Select(p => p.CountOfSoldiersLeft));
        Assert.Equal(soldiers.Skip(3), run.Squad.Soldiers);
        // Cells count as full as soon as the soldiers are assigned, before they arrive, and the
        // travelling soldiers have their colliders switched off meanwhile.
        Assert.All(cells, c => Assert.Equal(CellState.Full, c.State));
        Assert.Equal(soldiers.Take(3), new[] { cells[1], cells[2], cells[4] }.Select(c => ((Component)c.Solder!).GetComponent<SolderController>()));
        Assert.All(soldiers.Take(3), s => Assert.False(s.Collider!.Enabled));
        Assert.Equal(0, hints.Count);

        // Long enough for the move to end. Only then do the fighters report their arrival, get
        // their colliders back and stand idle at full size, and the hint request comes once for
        // the whole group, not once per soldier.
        run.Seconds(0.55f);
        Assert.Equal(3, arrivals.Count);
        Assert.Equal(1, hints.Count);
        foreach (var cell in new[] { cells[1], cells[2], cells[4] })
        {
            var fighter = (BaseFighterController)cell.Solder!;
            Assert.Equal(cell.Transform.Position, fighter.Transform.Position);
            Assert.Equal(FighterTemplate.FighterScale, fighter.Transform.LossyScale.X, 3);
            Assert.True(fighter.GetComponent<SolderController>()!.Collider!.Enabled);
            Assert.Equal((TypeSolder.Th_Red, (FighterStates?)FighterStates.Idle), (fighter.SoldierType, fighter.StateMachine.CurrentState));
            Assert.Contains(fighter, arrivals.Posts.Select(p => p.Fighter));
        }
        Assert.Equal(GameplayStates.Battle, run.State);
    }

    /// <summary>
    /// No soldier is under way whose arrival could trigger the hint request, so it has to come
    /// within the event itself. The counts are still posted, as 0 moved and 3 left over.
    /// </summary>
    [Fact]
    public void With_no_empty_cell_nobody_moves_the_hints_are_asked_for_at_once_and_the_whole_squad_is_left_over()
    {
        using var run = new RunnerGame();
        using var runners = new BusRecorder<UpdateOnFinishRunner>();
        using var left = new BusRecorder<BalanceBySquadToFillTheCellsEvents>();
        using var hints = new BusRecorder<ChenkOutlineSolderInCellEvent>();
        run.StartRun();
        run.Squad.AddSolder(2);

        EventAggregator.Post(this, new PlayerTriggerEvent { TrigerCollider = Entrance(run, TypeTriger.BattelTrigger, Cells(run, "FFF")) });

        Assert.Equal([0], runners.Posts.Select(p => p.CountOfRunners));
        Assert.Equal([3], left.Posts.Select(p => p.CountOfSoldiersLeft));
        Assert.Equal(1, hints.Count);
        Assert.Equal(3, run.Squad.Count);
    }

    /// <summary>
    /// The cells are deliberately empty, so a hand-over by mistake would show as a runner count and
    /// a smaller squad.
    /// </summary>
    [Fact]
    public void A_local_battle_track_trigger_ends_the_run_without_moving_anyone_into_cells()
    {
        using var run = new RunnerGame();
        using var runners = new BusRecorder<UpdateOnFinishRunner>();
        run.StartRun();
        run.Squad.AddSolder(2);

        EventAggregator.Post(this, new PlayerTriggerEvent { TrigerCollider = Entrance(run, TypeTriger.LocalBattel, Cells(run, "EEE")) });

        Assert.Equal(GameplayStates.Battle, run.State);
        Assert.False(run.Game.Container.LevelController.PlayerIsMoving);
        Assert.Equal((0, 3), (runners.Count, run.Squad.Count));
    }

    [Fact]
    public void The_arena_entrance_fires_once_on_the_first_squad_member_and_hands_over_the_arenas_own_cells()
    {
        using var run = new RunnerGame();
        using var arrivals = new BusRecorder<PlayerTriggerEvent>();
        var entrance = run.InLevel<TrigerObgject>().Single();
        Assert.Equal(TypeTriger.BattelTrigger, entrance.Trigger);
        Assert.Same(run.Game.Container.LevelController.BattleController!.PlayerCellPosition, entrance.PointTarget);

        run.StartRun();
        // Places the squad 0.9 units before the entrance so that the run itself carries it in.
        // Thirty frames leave time for repeated contact, which the disabled collider must prevent.
        run.SquadObject.Transform.Position = entrance.Transform.Position - new System.Numerics.Vector3(0f, 0f, 0.9f);
        run.Frames(30);
        Assert.Single(arrivals.Posts);
        Assert.Same(entrance, arrivals.Posts[0].TrigerCollider);
        Assert.False(entrance.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>Cells standing in a row: F for one holding a fighter already, E for an empty one.</summary>
    private static List<Cell> Cells(RunnerGame run, string states)
    {
        var kept = run.Game.Container.CharactersHolder.GetPlayerSoldierDescriptor(TypeSolder.Th_Green)!;
        var cells = new List<Cell>();
        for (int i = 0; i < states.Length; i++)
        {
            var go = new GameObject(run.Game.World, $"TestCell {i}");
            // Cells stand 0.7 apart from -1.4, so five of them reach from -1.4 to 1.4 and are
            // centred on 0. Their distinct positions let the test tell which fighter arrived
            // where.
            go.Transform.Position = new System.Numerics.Vector3(i * 0.7f - 1.4f, 0f, 45f);
            var cell = go.AddComponent<Cell>();
            if (states[i] == 'F') cell.SetSolder(FighterTemplate.Build(run.Game.World, kept, ArenaTeam.Player));
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// The caller posts this trigger in an event directly, so it gets a kind and cells but no
    /// collider.
    /// </summary>
    private static TrigerObgject Entrance(RunnerGame run, TypeTriger kind, List<Cell> cells)
    {
        var trigger = new GameObject(run.Game.World, "TestEntrance").AddComponent<TrigerObgject>();
        trigger.Configure(kind);
        trigger.SetCellPosition(cells);
        return trigger;
    }
}
