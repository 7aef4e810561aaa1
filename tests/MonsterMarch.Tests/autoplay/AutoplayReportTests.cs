/*
 * Builds attempt records by hand, without playing a game, and checks the JSON lines and the
 * figures worked out from them. The first test compares whole lines, the second the totals and the
 * list of levels, the third the figures per band of levels. A local Attempt function in the latter
 * two fills in the fields that do not matter there, so the rows show only what their test varies.
 */
using System.Text.Json;
using MonsterMarch.Autoplay;

namespace MonsterMarch.Tests.Autoplay;

public class AutoplayReportTests
{
    [Fact]
    public void An_attempt_is_one_json_line_with_its_keys_in_order()
    {
        var won = new AttemptRecord(3, 1, true, AttemptLoss.None, 1250, 900, 175, 14, 11.2549f, 8.1f);
        var lost = new AttemptRecord(8, 2, false, AttemptLoss.Battle, 400, 1750, 100, 0, 6.5f, 20f);
        var wiped = new AttemptRecord(9, 1, false, AttemptLoss.Runner, 10, 100, 100, 0, 7f, null);

        // Comparing the text fixes key order, rounding and nulls together: 11.2549 seconds become
        // 11.25, a win has null for lostIn, and a level lost in the runner has null for
        // fightSeconds.
        Assert.Equal("""{"level":3,"attempt":1,"result":"win","lostIn":null,"coins":1250,"coinsEarned":900,"nextPrice":175,"squadAtArena":14,"runnerSeconds":11.25,"fightSeconds":8.1}""", won.ToJsonLine());
        Assert.Equal("""{"level":8,"attempt":2,"result":"loss","lostIn":"battle","coins":400,"coinsEarned":1750,"nextPrice":100,"squadAtArena":0,"runnerSeconds":6.5,"fightSeconds":20}""", lost.ToJsonLine());
        Assert.Equal("""{"level":9,"attempt":1,"result":"loss","lostIn":"runner","coins":10,"coinsEarned":100,"nextPrice":100,"squadAtArena":0,"runnerSeconds":7,"fightSeconds":null}""", wiped.ToJsonLine());
    }

    [Fact]
    public void The_summary_counts_wins_losses_and_first_attempts_per_level()
    {
        // Only a win or a loss in battle gets a fight time; a squad lost in the runner never
        // reached the fight.
        AttemptRecord Attempt(int level, int attempt, bool won, AttemptLoss lostIn = AttemptLoss.None) =>
            new(level, attempt, won, lostIn, 0, 0, 100, 5, 10f, won || lostIn == AttemptLoss.Battle ? 5f : null);
        var attempts = new[]
        {
            Attempt(4, 1, true),
            Attempt(5, 1, false, AttemptLoss.Battle),
            Attempt(5, 2, false, AttemptLoss.Runner),
            Attempt(5, 3, true),
            Attempt(6, 1, true),
            Attempt(7, 1, false, AttemptLoss.Battle),
        };

        var summary = new AutoplaySummary(attempts, firstLevel: 4, levelReached: 7, completed: true);

        // Levels 4, 5 and 6 are won, but level 5 only on its third attempt, which leaves two
        // first-attempt wins.
        Assert.Equal((3, 3, 1, 2, 6, 2), (summary.Wins, summary.Losses, summary.RunnerLosses, summary.BattleLosses, summary.Attempts, summary.FirstAttemptWins));
        // The rate is taken over levels, not attempts: two of the four levels tried, where two of
        // six attempts would give 0.33.
        Assert.Equal(0.5, summary.FirstAttemptWinRate);
        using var json = JsonDocument.Parse(summary.ToJsonLine());
        var root = json.RootElement;
        Assert.True(root.GetProperty("summary").GetBoolean());
        Assert.Equal(7, root.GetProperty("levelReached").GetInt32());
        var levels = root.GetProperty("levels").EnumerateArray()
            .Select(l => (l.GetProperty("level").GetInt32(), l.GetProperty("attempts").GetInt32(), l.GetProperty("won").GetBoolean()))
            .ToArray();
        // Level 7 is listed although it was never won, and the three tries at level 5 fold into
        // one entry.
        Assert.Equal([(4, 1, true), (5, 3, true), (6, 1, true), (7, 1, false)], levels);
    }

    [Fact]
    public void Each_stretch_of_levels_is_told_apart_by_first_wins_attempts_coins_against_the_price_and_seconds()
    {
        AttemptRecord Attempt(int level, int attempt, bool won, int earned, int price, float runner, float? fight) =>
            new(level, attempt, won, won ? AttemptLoss.None : AttemptLoss.Battle, 0, earned, price, 5, runner, fight);
        var attempts = new[]
        {
            Attempt(7, 1, true, 2300, 400, 11f, 6f),
            Attempt(8, 1, false, 1000, 500, 11.5f, 30f),
            Attempt(8, 2, true, 2600, 600, 10.5f, 20f),
            Attempt(9, 1, true, 2900, 800, 11f, 10f),
            Attempt(10, 1, false, 100, 800, 4f, null),
            Attempt(10, 2, true, 3500, 1000, 11f, 12f),
        };

        var bands = new AutoplaySummary(attempts, firstLevel: 7, levelReached: 11, completed: true).Bands;

        // Level 7 closes the first band and levels 8 to 10 fall into the second. Bands without an
        // attempt are left out.
        Assert.Equal(["1-7", "8-24"], bands.Select(b => b.Name));
        var band = bands[1];
        Assert.Equal((3, 5, 3, 2), (band.Levels, band.Attempts, band.Wins, band.MostAttempts));
        // Of levels 8, 9 and 10 only 9 was won at the first try, and five attempts brought three
        // wins.
        Assert.Equal(1 / 3.0, band.FirstAttemptWinRate, 6);
        Assert.Equal(5 / 3.0, band.AttemptsPerWin!.Value, 6);
        // Earned 10,100 over three levels; left at prices 600, 800 and 1,000.
        Assert.Equal(10100 / 3.0, band.CoinsPerLevel, 6);
        // Only the prices after wins count: 2400 / 3 = 800. With the 500 and 800 of the lost
        // attempts the mean would be 740.
        Assert.Equal(800, band.NextPrice, 6);
        // The attempt without a fight is skipped, leaving 10, 12, 20 and 30, whose median is (12 +
        // 20) / 2 = 16. The five runner times sort to 4, 10.5, 11, 11 and 11.5, with 11 in the
        // middle.
        Assert.Equal((16f, 30f, 11f, 11.5f), (band.FightMedian, band.FightLongest, band.RunnerMedian, band.RunnerLongest));
        using var json = JsonDocument.Parse(new AutoplaySummary(attempts, 7, 11, true).ToJsonLine());
        var told = json.RootElement.GetProperty("bands")[1];
        // Coins per level over the price is 3366.67 / 800 = 4.208, written with two decimals; the
        // win rate keeps three.
        Assert.Equal(("8-24", 0.333, 4.21), (told.GetProperty("band").GetString(), told.GetProperty("firstAttemptWinRate").GetDouble(), told.GetProperty("coinsToPrice").GetDouble()));
    }
}
