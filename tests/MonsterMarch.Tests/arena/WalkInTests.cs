/*
 * Checks that a drag on a soldier still running to its cell has no effect, wherever it is dropped,
 * and that a drag works once the soldier stands. A runner's cell is reserved before it arrives, so
 * a drag in that time could leave a cell and its fighter out of step. The closing check therefore
 * matches fighters to full cells one by one.
 */
using System.Numerics;
using Core;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class WalkInTests
{
    public enum Drop
    {
        OnDismissZone,
        OnEmptyCell,
        OnOpenFloor,
        OnItsOwnCell,
        OnStandingFighter,
    }

    [Theory]
    [InlineData(Drop.OnDismissZone)]
    [InlineData(Drop.OnEmptyCell)]
    [InlineData(Drop.OnOpenFloor)]
    [InlineData(Drop.OnItsOwnCell)]
    [InlineData(Drop.OnStandingFighter)]
    public void A_soldier_still_walking_in_is_not_picked_up_and_every_fighter_ends_in_one_full_cell(Drop drop)
    {
        // Cells 0 and 1 stand; three runners walk into cells 2, 3 and 4.
        using var arena = new ArenaDriver(level: 3, lineUp: [(0, Th_Red), (1, Th_Green)]);
        arena.WalkIn(3);
        var target = drop switch
        {
            // The zone lies over the fight button while a fighter is held.
            Drop.OnDismissZone => UiQuery.ScreenCenterOf(arena.Screen.FightButton.RectTransform),
            Drop.OnEmptyCell => arena.ScreenPointOf(9),
            Drop.OnOpenFloor => arena.ScreenPointOf(12) + new Vector2(0f, 60f),
            Drop.OnItsOwnCell => arena.ScreenPointOf(3),
            _ => arena.ScreenPointOf(0),
        };

        // Cell 3 is reserved for the second of the three runners, who has not reached it yet.
        arena.Drag(3, target);
        Assert.False(arena.Screen.DismissZoneFace.GameObject.ActiveSelf);
        arena.UntilTheRunnersArrive();
        // Once it stands, the same soldier goes where it is dragged.
        arena.Drag(3, arena.ScreenPointOf(8));

        // Two standing fighters and three runners make five, so nobody was dismissed, not even by
        // the drop on the dismiss zone.
        Assert.Equal(5, arena.Arena.PlayerFighters.Count);
        Assert.Equal(CellState.Full, arena.Cells[8].State);
        AssertEveryFighterStandsInOneFullCell(arena);
    }

    private static void AssertEveryFighterStandsInOneFullCell(ArenaDriver arena)
    {
        var full = arena.Cells.Where(cell => cell.State == CellState.Full).ToList();
        // Equal counts, together with one matching cell for each fighter below, rule out a full
        // cell that no fighter owns, such as a reservation left behind by a drag.
        Assert.Equal(arena.Arena.PlayerFighters.Count, full.Count);
        foreach (var fighter in arena.Arena.PlayerFighters)
        {
            var cell = Assert.Single(full, cell => cell.Solder == fighter);
            var at = ((Component)fighter).Transform.Position;
            var spot = cell.Transform.Position;
            // Only X and Z are compared, so a difference in height between fighter and cell does
            // not matter.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spot.X, spot.Z)) < 0.01f,
                $"the fighter of cell {cell.CellIndex} stands at {at}, not on its cell at {spot}");
        }
    }
}
