/*
 * Drags fighters across the arena screen with the pointer and checks the zone that dismisses them.
 * Each test presses on a cell, which shows the zone for kinds that may be dismissed, moves to a
 * point and releases. What happens is decided on release: over the shown zone the fighter leaves
 * the team, elsewhere it returns to its cell. The zone's colour and the highlighted cell are read
 * before the release, since letting go hides the one and clears the other.
 */
using System.Numerics;
using Core;
using Core.Gameplay.ArenaLogic;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class DismissTests
{
    // A full grid in which nothing pairs up: two chains climbing one step a cell.
    private static readonly (int, TypeSolder)[] FrozenGrid =
    [
        (0, Th_Red), (1, Th_Green), (2, Th_pink), (3, Th_White), (4, Th_blue),
        (5, Th_Rainbow), (6, Th_Huggy), (7, Th_Shark), (8, Th_Shark), (9, Th_Shark),
        (10, R_Demon), (11, R_Ghost), (12, R_Tribal), (13, R_Dragon), (14, R_Worm),
    ];

    /// <summary>
    /// R_Ghost stands only in cell 11, so its absence from the fighter list later proves that the
    /// dragged fighter is the one that left.
    /// </summary>
    [Fact]
    public void A_fighter_dropped_on_the_zone_leaves_the_team_and_opens_the_buy_buttons_of_a_frozen_grid()
    {
        using var arena = new ArenaDriver(level: 3, coins: 1000, lineUp: FrozenGrid);
        var zone = arena.Screen.DismissZoneFace;
        var purchase = arena.Game.Container.AddFighterManager!;
        // The 1000 coins rule out a lack of money: the purchase is refused because of the full
        // grid.
        Assert.False(purchase.GetPurchaseOpportunity(AttackerType.Infantryman).Value);

        arena.Press(arena.ScreenPointOf(11));
        Assert.True(zone.GameObject.ActiveSelf);
        var bin = zone.RectTransform.ScreenRect.Center;
        // The drag goes through the halfway point, so the zone is reached by movement over more
        // than one step.
        arena.MoveTo(Vector2.Lerp(arena.ScreenPointOf(11), bin, 0.5f));
        arena.MoveTo(bin);
        Assert.Equal(GameplayScreenLayout.DismissZoneLit, zone.Color);
        arena.Release();
        arena.Game.Frames(1);

        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Equal(CellState.Empty, arena.Cells[11].State);
        // 15 fighters less the dismissed one.
        Assert.Equal(14, arena.Arena.PlayerFighters.Count);
        Assert.DoesNotContain(arena.Arena.PlayerFighters, f => f.SoldierType == R_Ghost);
        Assert.True(purchase.GetPurchaseOpportunity(AttackerType.Infantryman).Value);

        // The freed cell takes a bought soldier, which pairs with the red already there.
        arena.Tap(arena.Screen.AddMeleeSoldierButton);
        Assert.Equal(15, arena.Arena.PlayerFighters.Count);
        // Cell 11 is the only free one, so the purchase restores 15 fighters, and the new red
        // joins the one in cell 0.
        Assert.Equal(2, arena.Grid.Count(kind => kind == Th_Red));
    }

    [Theory]
    // A quick flick reaches the zone within one frame.
    [InlineData(1)]
    [InlineData(4)]
    public void Over_the_zone_no_cell_is_lit_since_a_drop_there_goes_to_none_and_leaving_it_lights_the_cell_under_the_fighter_again(int steps)
    {
        using var arena = new ArenaDriver(level: 3, lineUp: [(10, Th_Green), (11, Th_Red)]);
        var zone = arena.Screen.DismissZoneFace;

        arena.Press(arena.ScreenPointOf(10));
        var bin = zone.RectTransform.ScreenRect.Center;
        // Cell 12 is empty and lit first, so the later check shows that entering the zone clears
        // an existing highlight.
        arena.MoveTo(arena.ScreenPointOf(12));
        Assert.True(Lit(arena.Cells[12]));
        // Four steps stop at 0.25, 0.5, 0.75 and 1 of the way; one step jumps straight to the
        // zone. The cast to float keeps the division from rounding down to 0.
        for (int step = 1; step <= steps; step++) arena.MoveTo(Vector2.Lerp(arena.ScreenPointOf(12), bin, step / (float)steps));

        Assert.Equal(GameplayScreenLayout.DismissZoneLit, zone.Color);
        Assert.All(arena.Cells, cell => Assert.False(Lit(cell), $"cell {cell.CellIndex} is lit"));

        arena.MoveTo(arena.ScreenPointOf(13));
        Assert.True(Lit(arena.Cells[13]));
        arena.Release();
        Assert.All(arena.Cells, cell => Assert.False(Lit(cell)));
    }

    [Theory]
    // Let go anywhere else, the fighter goes back as before.
    [InlineData(Th_Green, false, true)]
    // Epic monsters were paid for with advertisements: no zone for them.
    [InlineData(Th_Kissy, true, false)]
    public void Only_a_drop_on_the_shown_zone_dismisses(TypeSolder kind, bool overTheZone, bool zoneShown)
    {
        using var arena = new ArenaDriver(level: 6, coins: 0, lineUp: [(0, kind), (1, Th_Red)]);
        var zone = arena.Screen.DismissZoneFace;
        var bin = zone.RectTransform.ScreenRect.Center;
        // The other target is 400 units along screen Y from cell 9, away from the zone, so a
        // release there must send the fighter home.
        var target = overTheZone ? bin : arena.ScreenPointOf(9) + new Vector2(0f, 400f);

        arena.Press(arena.ScreenPointOf(0));
        Assert.Equal(zoneShown, zone.GameObject.ActiveSelf);
        arena.MoveTo(target);
        arena.Release();

        Assert.False(zone.GameObject.ActiveSelf);
        // Both cases end alike, with the fighter in cell 0 and two in the team. A hidden zone does
        // not dismiss even when the drop lands on its rectangle.
        Assert.Equal(kind, arena.Grid[0]);
        Assert.Equal(2, arena.Arena.PlayerFighters.Count);
    }

    /// <summary>
    /// A cell counts as lit when its first mesh renderer has the cell's own selection colour.
    /// </summary>
    private static bool Lit(Cell cell) => cell.GetComponentInChildren<MeshRenderer>()!.Color == cell._colorSelect;
}
