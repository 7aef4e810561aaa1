/*
 * Taps the melee buy button until two saved free soldiers are used up, noting what the button
 * shows before, between and after the taps. The notes are then compared in one go, along with the
 * coins.
 */
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class FreeSoldierButtonTests
{
    [Fact]
    public void While_free_soldiers_are_left_the_melee_button_says_free_with_their_count_in_place_of_the_price()
    {
        // Free soldiers saved from earlier levels: this level's runners brought none.
        using var arena = new ArenaDriver(level: 3, coins: 1_000, freeSoldiers: 2, lineUp: (0, Th_Green));
        var melee = arena.Screen.AddMeleeSoldierButton;
        var ranged = arena.Screen.AddRangerSoldierButton;
        var shown = new List<(string Free, bool Price)>();
        // The count is read only while its row shows, so a hidden row is noted as an empty string
        // whatever text it still holds.
        void Look() => shown.Add((melee.FreeRow.ActiveInHierarchy ? melee.FreeText.Value : "", melee.PriceRow.ActiveInHierarchy));

        Look();
        arena.Tap(melee);
        Look();
        arena.Tap(melee);
        Look();

        Assert.Equal([("FREE ×2", false), ("FREE ×1", false), ("", true)], shown);
        Assert.Equal(1_000, arena.Coins);
        Assert.Equal("100", melee.PriceText.Value);
        Assert.True(ranged.PriceRow.ActiveInHierarchy);
    }
}
