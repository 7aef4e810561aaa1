using System.Text.Json;
using MonsterMarch.Autoplay;

namespace MonsterMarch.Tests.Autoplay;

public class AutoplayReportTests
{
    [Fact]
    public void An_attempt_is_one_json_line_with_its_keys_in_order()
    {
        var won = new AttemptRecord(3, 1, true, AttemptLoss.None, 1250, 14, 11.2549f, 8.1f);
        var lost = new AttemptRecord(8, 2, false, AttemptLoss.Battle, 400, 0, 6.5f, 20f);
        var wiped = new AttemptRecord(9, 1, false, AttemptLoss.Runner, 10, 0, 7f, null);

        Assert.Equal("""{"level":3,"attempt":1,"result":"win","lostIn":null,"coins":1250,"squadAtArena":14,"runnerSeconds":11.25,"fightSeconds":8.1}""", won.ToJsonLine());
        Assert.Equal("""{"level":8,"attempt":2,"result":"loss","lostIn":"battle","coins":400,"squadAtArena":0,"runnerSeconds":6.5,"fightSeconds":20}""", lost.ToJsonLine());
        Assert.Equal("""{"level":9,"attempt":1,"result":"loss","lostIn":"runner","coins":10,"squadAtArena":0,"runnerSeconds":7,"fightSeconds":null}""", wiped.ToJsonLine());
    }

    [Fact]
    public void The_summary_counts_wins_losses_and_first_attempts_per_level()
    {
        AttemptRecord Attempt(int level, int attempt, bool won, AttemptLoss lostIn = AttemptLoss.None) =>
            new(level, attempt, won, lostIn, 0, 5, 10f, won || lostIn == AttemptLoss.Battle ? 5f : null);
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

        Assert.Equal((3, 3, 1, 2, 6, 2), (summary.Wins, summary.Losses, summary.RunnerLosses, summary.BattleLosses, summary.Attempts, summary.FirstAttemptWins));
        Assert.Equal(0.5, summary.FirstAttemptWinRate);
        using var json = JsonDocument.Parse(summary.ToJsonLine());
        var root = json.RootElement;
        Assert.True(root.GetProperty("summary").GetBoolean());
        Assert.Equal(7, root.GetProperty("levelReached").GetInt32());
        var levels = root.GetProperty("levels").EnumerateArray()
            .Select(l => (l.GetProperty("level").GetInt32(), l.GetProperty("attempts").GetInt32(), l.GetProperty("won").GetBoolean()))
            .ToArray();
        Assert.Equal([(4, 1, true), (5, 3, true), (6, 1, true), (7, 1, false)], levels);
    }
}
