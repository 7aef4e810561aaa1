/*
 * Tests dragging fighters about the arena before a fight, using real pointer input through
 * ArenaDriver. The table-driven test covers where a fighter may be dropped and what the grid holds
 * afterwards; the others cover a fight starting in mid-drag, how the held fighter and the cell
 * tint follow the pointer, and the events and log lines a drag produces. Screen points are worked
 * out from world positions through the game camera, so the driver first waits until that camera is
 * over the arena.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class ArenaInputTests
{
    /// <summary>
    /// Names both where the fighter is let go and what is changed before the drag begins; the last
    /// two members aim at empty cell 2, where a drop would otherwise succeed.
    /// </summary>
    public enum Drop
    {
        OnCell1,
        OnEmptyCell2,
        OnOpenFloor,
        /// <summary>
        /// Aims at the same floor point as OnOpenFloor, but a collider on the cell layer is put
        /// there first, so the pointer hits something that leads to no cell.
        /// </summary>
        OnShapeWithoutCell,
        WithInputStopped,
        AfterFightStart,
    }

    // Cell 0 holds the dragged fighter, cell 1 the standing one (or nobody); the grid afterwards, cells 0 to 2.
    public static TheoryData<TypeSolder, TypeSolder, Drop, TypeSolder[]> Drags => new()
    {
        { Th_Red, Th_Red, Drop.OnCell1, [Th_Empti, Th_Green, Th_Empti] },
        { R_Nosy, R_Nosy, Drop.OnCell1, [Th_Empti, R_Popeyed, Th_Empti] },
        { Th_Red, Th_Green, Drop.OnCell1, [Th_Red, Th_Green, Th_Empti] },
        { Th_Shark, Th_Shark, Drop.OnCell1, [Th_Shark, Th_Shark, Th_Empti] },
        { R_Popeyed, R_Popeyed, Drop.OnCell1, [R_Popeyed, R_Popeyed, Th_Empti] },
        // Kinds outside both chains would merge into nothing: refused like the ends of the chains.
        { Th_Kissy, Th_Kissy, Drop.OnCell1, [Th_Kissy, Th_Kissy, Th_Empti] },
        { Th_PurpleVenom, Th_PurpleVenom, Drop.OnCell1, [Th_PurpleVenom, Th_PurpleVenom, Th_Empti] },
        { Th_Red, Th_Empti, Drop.OnEmptyCell2, [Th_Empti, Th_Empti, Th_Red] },
        { Th_Red, Th_Empti, Drop.OnOpenFloor, [Th_Red, Th_Empti, Th_Empti] },
        { Th_Red, Th_Empti, Drop.OnShapeWithoutCell, [Th_Red, Th_Empti, Th_Empti] },
        { Th_Red, Th_Empti, Drop.WithInputStopped, [Th_Red, Th_Empti, Th_Empti] },
        { Th_Red, Th_Empti, Drop.AfterFightStart, [Th_Red, Th_Empti, Th_Empti] },
    };

    /// <summary>
    /// For example, Th_Red on Th_Red empties cell 0 and leaves Th_Green in cell 1, while Th_Red on
    /// Th_Green changes nothing, since only equal kinds with a next kind in their chain merge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_fighter_dropped_on_a_twin_merges_on_an_empty_cell_moves_and_anywhere_else_goes_back(
        TypeSolder dragged, TypeSolder standing, Drop drop, TypeSolder[] after)
    {
        using var arena = new ArenaDriver(lineUp: (0, dragged));
        // Epic kinds stand once in a saved line-up, so the twin is put in by hand.
        if (standing != Th_Empti) arena.Arena.AddSolder(arena.Cells[1], standing);
        var origin = arena.Cells[0].Transform.Position;
        var target = drop switch
        {
            Drop.OnCell1 => arena.ScreenPointOf(1),
            Drop.OnEmptyCell2 or Drop.WithInputStopped or Drop.AfterFightStart => arena.ScreenPointOf(2),
            _ => arena.ScreenPointOf(OpenFloor(arena)),
        };
        // These three preparations come before the drag, so the press itself already meets the
        // stray shape, the stopped input or the started fight.
        if (drop == Drop.OnShapeWithoutCell) StrayTouchShape(arena, OpenFloor(arena));
        if (drop == Drop.WithInputStopped) arena.Game.Container.LevelController.SetArenaInput(false);
        if (drop == Drop.AfterFightStart) EventAggregator.Post(this, new StartFightEvent());

        arena.Drag(0, target);

        // Only cells 0 to 2 are compared, the ones the drag cases use.
        Assert.Equal(after, arena.Grid[..3]);
        // Fighters stand on their cells; once the fight has started they are off to it.
        if (drop != Drop.AfterFightStart)
            Assert.All(arena.Cells.Take(3).Where(cell => cell.State == CellState.Full),
                cell => Assert.Equal(cell.Transform.Position, ((Component)cell.Solder!).Transform.Position));
    }

    [Fact]
    public void A_fighter_held_when_the_fight_starts_is_put_back_and_waits_for_the_next_start()
    {
        using var arena = new ArenaDriver(lineUp: [(0, Th_Red), (1, Th_Green)]);
        var held = arena.FighterIn(0);
        var standing = arena.FighterIn(1);
        arena.Press(arena.ScreenPointOf(0));
        // The fighter is left in the air over the floor with no release, so the fight starts while
        // it is still selected.
        arena.MoveTo(arena.ScreenPointOf(OpenFloor(arena)));
        Assert.Equal(FighterStates.Selected, held.StateMachine.CurrentState);

        // A second finger taps FIGHT while the first still holds the fighter.
        arena.Screen.FightButton.OnClick.Invoke();

        // The held fighter returns to its cell and stays Idle, while the one standing in cell 1
        // goes off to fight; both halves matter, as the start must not be lost for the rest of the
        // team.
        Assert.Equal(FighterStates.Idle, held.StateMachine.CurrentState);
        Assert.Same(held, arena.Cells[0].Solder);
        Assert.Equal(arena.Cells[0].Transform.Position, held.Transform.Position);
        Assert.Equal(FighterStates.Chasing, standing.StateMachine.CurrentState);
    }

    /// <summary>A point of the floor between the two teams, far from every cell.</summary>
    private static Vector3 OpenFloor(ArenaDriver arena) => arena.Cells[2].Transform.Position + new Vector3(0f, 0f, 1.6f);

    /// <summary>A touch shape on the cell layer that belongs to no cell, over open floor.</summary>
    private static void StrayTouchShape(ArenaDriver arena, Vector3 at)
    {
        // Has a collider but no Cell component, which is what sets it apart from a real cell's
        // touch shape.
        var stray = new GameObject(arena.Game.World, "StrayShape") { Layer = GameLayers.Cell };
        stray.Transform.Position = at;
        stray.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.6f);
    }

    [Fact]
    public void A_held_fighter_follows_the_pointer_over_the_floor_at_its_own_height_and_tints_the_cell_under_it()
    {
        using var arena = new ArenaDriver(lineUp: (0, Th_Red));
        var fighter = arena.FighterIn(0);
        // Taken before the press, so that any lift on being picked up would show as a difference.
        float height = fighter.Transform.Position.Y;
        var floor = OpenFloor(arena);

        arena.Press(arena.ScreenPointOf(0));
        Assert.True(Tinted(arena.Cells[0]));
        arena.MoveTo(arena.ScreenPointOf(floor));
        // Measures across the floor only, in X and Z, with 0.02 units allowed for the trip from
        // world to screen and back; the height is compared separately and exactly.
        Assert.InRange(Vector2.Distance(new Vector2(floor.X, floor.Z), new Vector2(fighter.Transform.Position.X, fighter.Transform.Position.Z)), 0f, 0.02f);
        Assert.Equal(height, fighter.Transform.Position.Y);
        Assert.False(Tinted(arena.Cells[0]));
        // Cell 3 is empty, so the tint marks the cell under the pointer whether or not a fighter
        // stands there.
        arena.MoveTo(arena.ScreenPointOf(3));
        Assert.True(Tinted(arena.Cells[3]));
        arena.MoveTo(arena.ScreenPointOf(floor));
        Assert.False(Tinted(arena.Cells[3]));
        arena.Release();

        Assert.Equal(Th_Red, arena.Grid[0]);
        // Letting go over the floor sends the fighter home, and no cell may keep its tint.
        Assert.All(arena.Cells, cell => Assert.False(Tinted(cell)));
    }

    [Fact]
    public void Every_drag_posts_the_same_records_again_and_a_ranged_merge_unselects_nobody()
    {
        using var arena = new ArenaDriver(lineUp: [(0, R_Demon), (1, R_Demon), (2, Th_Red)]);
        using var log = LogCapture.Start();
        var selected = new List<SelectCharacter>();
        // The fighter is stored beside the record at the moment of the event. The same record
        // object is posted again, so reading SelectedCharacter from it later would give the last
        // drag's value for both entries.
        var unselected = new List<(UnselectCharacter Record, IFighter? Fighter)>();
        Action<object?, SelectCharacter> onSelect = (_, e) => selected.Add(e);
        Action<object?, UnselectCharacter> onUnselect = (_, e) => unselected.Add((e, e.SelectedCharacter));
        EventAggregator.Subscribe(onSelect);
        EventAggregator.Subscribe(onUnselect);
        try
        {
            var red = arena.FighterIn(2);
            // Moves the melee fighter to an empty cell, which unselects it; the next drag merges
            // two R_Demon into R_Ghost, and its event carries null in place of a fighter.
            arena.Drag(2, arena.ScreenPointOf(3));
            arena.Drag(0, arena.ScreenPointOf(1));

            Assert.Equal(2, selected.Count);
            Assert.Same(selected[0], selected[1]);
            Assert.Same(unselected[0].Record, unselected[1].Record);
            Assert.Equal([red, null], unselected.Select(u => u.Fighter));
            Assert.Equal(R_Ghost, arena.Grid[1]);
            Assert.Equal(["Take solder 1", "Take solder 1", "Take solder 3"],
                log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Take solder")));
        }
        finally
        {
            // The subscriptions are on a static aggregator and would outlive this test, so they
            // are removed even when an assertion fails.
            EventAggregator.Unsubscribe(onSelect);
            EventAggregator.Unsubscribe(onUnselect);
        }
    }

    /// <summary>
    /// Compares exactly with the cell's select colour, so a half-faded tint would count as not
    /// tinted.
    /// </summary>
    private static bool Tinted(Cell cell) => cell.GetComponentInChildren<MeshRenderer>()!.Color == cell._colorSelect;
}
