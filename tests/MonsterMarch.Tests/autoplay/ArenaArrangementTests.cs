/*
 * Lets the bot play one level from a prepared line-up and inspects the player's grid at the moment
 * the fight starts. The checks run inside a StartFightEvent handler, because the fight that
 * follows changes what there is to see. The handler also stores the grid and the coins in locals,
 * which the test reads once the bot has finished.
 */
using Core;
using Core.Events;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class ArenaArrangementTests
{
    // Twins to merge, a ranged fighter in the front row and a melee one in the back row.
    private static readonly TypeSolder[] LineUp =
    [
        TypeSolder.Th_Red, TypeSolder.R_Demon, TypeSolder.Th_Empti, TypeSolder.Th_Green, TypeSolder.Th_Empti,
        TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti,
        TypeSolder.Th_Green, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Red,
    ];

    [Fact]
    public void At_the_fight_start_twins_are_merged_the_coins_spent_and_each_kind_stands_in_its_rows()
    {
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 2, LineUp, coins: 1000));
        var game = bot.Game.Container;
        // Null and -1 are starting values the closing assertions reject, so a run in which no
        // fight starts fails instead of passing unchecked.
        List<Cell>? grid = null;
        int coins = -1;
        Action<object?, StartFightEvent> look = (_, _) =>
        {
            grid = game.LevelController.BattleController!.PlayerCellPosition;
            coins = game.Wallet.GetMoneyCount(MoneyType.Coins);
            Assert.Empty(MergeableTwins(grid));
            bool room = grid.Any(c => c.State == CellState.Empty);
            int cheapest = Math.Min(game.AddFighterManager!.GetCost(AttackerType.Infantryman).Value, game.AddFighterManager.GetCost(AttackerType.Archer).Value);
            // A purchase counts as missed only when a cell is free and either the coins cover the
            // cheaper of the two kinds or a free soldier is left. A full grid passes with any
            // number of coins.
            Assert.False(room && (coins >= cheapest || game.LevelProgression.CurrentCountFreeSoldier.Value > 0), "a fighter could still be bought into a free cell");
            AssertRows(grid);
        };
        // The bus is static and outlives this test, so the handler has to be removed even when the
        // run throws.
        EventAggregator.Subscribe(look);
        try
        {
            bot.PlayToTheEnd(gameMinutes: 5f);
        }
        finally
        {
            EventAggregator.Unsubscribe(look);
        }
        Assert.NotNull(grid);
        // The save starts with 1000 coins, so 999 or fewer means that something was bought.
        Assert.InRange(coins, 0, 999);
    }

    /// <summary>
    /// Yields the kinds that stand in two or more full cells and still have a merge result. A kind
    /// at the end of its chain may stand twice without being reported.
    /// </summary>
    private static IEnumerable<TypeSolder> MergeableTwins(List<Cell> grid) =>
        grid.Where(c => c.State == CellState.Full && MergeChains.TryGetMergeResult(c.Solder!.AttackType, c.Solder.SoldierType, out _))
            .GroupBy(c => c.Solder!.SoldierType)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key);

    /// <summary>No ranged fighter stands in front of an empty cell further back; no melee fighter behind an empty cell further forward.</summary>
    private static void AssertRows(List<Cell> grid)
    {
        // The enemy stands at the far end of the arena, along +z.
        float Depth(Cell c) => c.Transform.Position.Z;
        // The 0.05 margin keeps cells of one row from counting as in front of or behind each
        // other. An archer at z 2 fails with an empty cell at z 1, but not with one at 1.98.
        var empty = grid.Where(c => c.State == CellState.Empty).ToList();
        foreach (var cell in grid.Where(c => c.State == CellState.Full))
        {
            if (cell.Solder!.AttackType == AttackerType.Archer)
                Assert.DoesNotContain(empty, e => Depth(e) < Depth(cell) - 0.05f);
            else
                Assert.DoesNotContain(empty, e => Depth(e) > Depth(cell) + 0.05f);
        }
    }
}
