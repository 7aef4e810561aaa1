/*
 * Tests the reader that turns a folder of analytics files into per-level, ad and coin totals. The
 * first test writes small files by hand, some of them rotated, and checks every total against
 * them; the second reads a folder that does not exist.
 */
using Core.Analytics;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Analytics;

public class AnalyticsFunnelTests
{
    [Fact]
    public void The_funnel_counts_the_rotated_and_the_current_files_and_skips_what_is_not_an_event()
    {
        using var folder = new TempFolder();
        // Takes the parameters as raw JSON members without the outer braces; an empty string gives
        // an empty object.
        static string Line(string name, string parameters) => "{\"time\":\"2026-12-25T12:00:00.000Z\",\"event\":\"" + name + "\",\"params\":{" + parameters + "}}";
        // Level 4 starts in the rotated file and finishes in the current one, so its row is right
        // only if both are read.
        File.WriteAllLines(folder.File("main.1.jsonl"), [Line("qv_level_started", "\"level\":4"), Line("qv_level_fail", "\"level\":4"), Line("level4_failed_battle", "\"level\":4")]);
        // The last two lines are the ones to skip: an object cut off in mid-write, and valid JSON
        // that is an array rather than an object.
        File.WriteAllLines(folder.File("main.jsonl"),
        [
            Line("qv_level_finished", "\"level\":4"), Line("qv_rewarded_started", "\"level\":4,\"reason\":\"money\""),
            Line("qv_rewarded_finished", "\"level\":4,\"reason\":\"money\""), Line("qv_interstitial_started", "\"level\":4"),
            Line("level5_failed_runner", "\"level\":5"), "{\"time\":\"2026-12-25T12:00", "[1,2]",
        ]);
        File.WriteAllLines(folder.File("design.jsonl"),
        [
            Line("currency_gained", "\"currency\":\"coins\",\"source\":\"level_complete_reward\",\"amount\":900,\"count\":1"),
            Line("currency_gained", "\"currency\":\"coins\",\"source\":\"level_complete_reward\",\"amount\":300,\"count\":2"),
            Line("currency_spent", "\"currency\":\"coins\",\"type\":\"archer\",\"item\":\"Archer_0\",\"price\":100,\"count\":1"),
        ]);
        File.WriteAllLines(folder.File("social.1.jsonl"), [Line("app_activated", "")]);
        File.WriteAllLines(folder.File("social.jsonl"), [Line("app_activated", "")]);

        var funnel = AnalyticsFunnel.Read(folder.Path);

        // One app_activated line in each of the two social files.
        Assert.Equal(2, funnel.Sessions);
        var four = funnel.Levels[4];
        // Level 4 has one plain fail and one battle fail, which are counted separately; its runner
        // count stays 0 because the runner fail belongs to level 5.
        Assert.Equal((1, 1, 1, 0, 1), (four.Started, four.Finished, four.Failed, four.FailedInRunner, four.FailedInBattle));
        Assert.Equal(1, funnel.Levels[5].FailedInRunner);
        Assert.Equal((1, 1), (funnel.Ads["money"].Started, funnel.Ads["money"].Finished));
        // Interstitials carry no reason in their event, so they are gathered under a fixed key of
        // their own.
        Assert.Equal((1, 0), (funnel.Ads[AnalyticsFunnel.InterstitialReason].Started, funnel.Ads[AnalyticsFunnel.InterstitialReason].Finished));
        // 900 + 300: the amounts are summed as they stand, and the count of 2 on the second line
        // does not multiply its 300.
        Assert.Equal(1200, funnel.CoinsGained["level_complete_reward"]);
        Assert.Equal(100, funnel.CoinsSpent["archer"]);
        Assert.Equal(2, funnel.SkippedLines);
        // The row for level 4, in the order level, started, finished, failed, failed in runner,
        // failed in battle.
        Assert.Contains("    4        1         1       1          0          1", funnel.ToTable());
        Assert.Contains("\"sessions\":2", funnel.ToJson());
    }

    [Fact]
    public void A_folder_without_analytics_gives_an_empty_funnel()
    {
        // The fresh GUID makes a path that nothing has created, so the reader meets a missing
        // folder, not an empty one.
        var funnel = AnalyticsFunnel.Read(Path.Combine(Path.GetTempPath(), "mm-no-analytics-" + Guid.NewGuid().ToString("N")));
        Assert.Equal(0, funnel.Sessions);
        Assert.Empty(funnel.Levels);
        Assert.StartsWith("Sessions: 0", funnel.ToTable());
    }
}
