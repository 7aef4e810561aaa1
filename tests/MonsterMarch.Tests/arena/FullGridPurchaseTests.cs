/*
 * Checks that a full grid stops both buy buttons from spending anything. Fourteen fighters are
 * lined up, cell 14 is then taken by a purchase or by a runner on its way, and two more taps
 * follow. What a buy can take is read before and after those taps and must be equal.
 */
using Core;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class FullGridPurchaseTests
{
    public enum LastCell
    {
        Bought,
        WalkedInto,
    }

    // Every cell but the last holds a fighter.
    private static readonly (int, TypeSolder)[] FourteenFighters =
    [
        (0, Th_Red), (1, Th_Green), (2, Th_pink), (3, Th_White), (4, Th_blue),
        (5, Th_Rainbow), (6, Th_Huggy), (7, Th_Shark), (8, Th_Shark), (9, Th_Shark),
        (10, R_Demon), (11, R_Ghost), (12, R_Tribal), (13, R_Dragon),
    ];

    [Theory]
    [InlineData(LastCell.Bought, AttackerType.Infantryman, 0)]
    [InlineData(LastCell.Bought, AttackerType.Infantryman, 2)]
    [InlineData(LastCell.Bought, AttackerType.Archer, 0)]
    [InlineData(LastCell.WalkedInto, AttackerType.Infantryman, 0)]
    [InlineData(LastCell.WalkedInto, AttackerType.Infantryman, 2)]
    [InlineData(LastCell.WalkedInto, AttackerType.Archer, 0)]
    public void Once_the_last_cell_is_taken_a_tap_on_a_buy_button_spends_nothing_and_both_say_there_is_no_room(LastCell last, AttackerType kind, int freeSoldiers)
    {
        using var arena = new ArenaDriver(level: 3, coins: 1_000, freeSoldiers: freeSoldiers, lineUp: FourteenFighters);
        var screen = arena.Screen;
        var button = kind == AttackerType.Infantryman ? screen.AddMeleeSoldierButton : screen.AddRangerSoldierButton;
        if (last == LastCell.Bought) arena.Tap(button);
        // The runner's cell is taken at once; it joins the team when it gets there.
        else arena.WalkIn(1);
        Assert.All(arena.Cells, cell => Assert.Equal(CellState.Full, cell.State));
        // Read only after the last cell is taken: in the Bought rows the tap above spends coins or
        // a free soldier itself, and that must not count as a loss.
        var before = Spending(arena);

        arena.Tap(button);
        // Fifteen full cells but fourteen fighters mean that the runner is still on its way, so
        // the first tap met a cell that was only reserved.
        if (last == LastCell.WalkedInto) Assert.Equal(14, arena.Arena.PlayerFighters.Count);
        arena.Tap(button);
        // A runner counts as a fighter only on arrival, so the count of fifteen below has to wait
        // for it.
        arena.UntilTheRunnersArrive();

        Assert.Equal(before, Spending(arena));
        Assert.Equal(15, arena.Arena.PlayerFighters.Count);
        foreach (var buy in new[] { screen.AddMeleeSoldierButton, screen.AddRangerSoldierButton })
        {
            Assert.False(buy.IsInteractable);
            Assert.True(buy.NoRoom.ActiveInHierarchy, $"{buy.GameObject.Name} does not say that there is no room");
            Assert.False(buy.PriceRow.ActiveInHierarchy);
        }
        // With two free soldiers at the start, one is left in the Bought row and two in the
        // WalkedInto row, yet the free row stays hidden: having no room comes before having free
        // soldiers.
        Assert.False(screen.AddMeleeSoldierButton.FreeRow.ActiveInHierarchy);
    }

    /// <summary>What a buy can take: coins, free soldiers and the two price levels.</summary>
    private static (int Coins, int FreeSoldiers, int MeleeLevel, int RangedLevel) Spending(ArenaDriver arena)
    {
        var purchase = arena.Game.Container.AddFighterManager!;
        return (arena.Coins, arena.Game.Container.LevelProgression.CurrentCountFreeSoldier.Value,
            purchase.GetLevelOfUpgrade(AttackerType.Infantryman), purchase.GetLevelOfUpgrade(AttackerType.Archer));
    }
}
