/*
 * Plays whole levels with a bot and then reads back what the analytics wrote to disk and to the
 * save. The first test compares the event names in each service's file; the second blocks the
 * folder and checks that play goes on. Files are read only after the writer has flushed, and the
 * save only after the game has quit.
 */
using System.Text.Json;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.Analytics;

/// <summary>What a played level leaves in the data folder's analytics files.</summary>
[Collection(ActiveWorldCollection.Name)]
public class AnalyticsFilesTests
{
    [Fact]
    public void A_won_first_level_leaves_its_funnel_in_the_main_file_and_the_design_and_metrics_files_get_theirs()
    {
        using var bot = new BotGame(levels: 1);
        bot.PlayToTheEnd();
        // The design events leave one every two seconds.
        bot.Game.Seconds(30f);
        // Waits for the writer to put its queued lines on disk; reading earlier could miss some.
        Assert.True(bot.Game.Container.AnalyticsWriter.Flush(TimeSpan.FromSeconds(10)));

        Assert.Equal(["qv_level1_started", "qv_level_started", "qv_level_finished", "qv_level1_finished"], Events(bot, FileAnalytics.MainFile));
        // The metrics service gets no numbered start event, so its list is one shorter than the
        // main file's.
        Assert.Equal(["qv_level_started", "qv_level_finished", "qv_level1_finished"], Events(bot, FileAnalytics.MetricsFile));
        Assert.Contains("level_complete", Events(bot, FileAnalytics.DesignFile));
        Assert.Equal(["app_activated"], Events(bot, FileAnalytics.SocialFile));
        bot.Game.Quit();
        // The highest level whose numbered start was reported is now 1.
        Assert.Equal(1, (int)bot.Game.ReadSave()["AnalyticsSave"]!["EventNStart"]!);
    }

    [Fact]
    public void With_an_analytics_folder_that_cannot_be_made_the_game_plays_on_with_one_warning_and_keeps_the_level_reports()
    {
        using var capture = LogCapture.Start();
        using var bot = new BotGame(levels: 1);
        // A file that already holds the folder's name makes creating the directory fail.
        File.WriteAllText(Path.Combine(bot.Game.DataFolder, FileAnalytics.FolderName), "a file where the folder should be");

        var summary = bot.PlayToTheEnd();

        Assert.True(summary is { Completed: true, Wins: 1 });
        Assert.Single(capture.Entries, entry => entry.Level >= LogLevel.Warning && entry.Message.Contains("analytics", StringComparison.OrdinalIgnoreCase));
        bot.Game.Quit();
        // Still the initial -1, so the undelivered start of level 1 is not recorded as reported.
        Assert.Equal(-1, (int)bot.Game.ReadSave()["AnalyticsSave"]!["EventNStart"]!);
    }

    /// <summary>
    /// Parses each line as its own JSON document and keeps the file's order, so the lists above
    /// check sequence as well as names.
    /// </summary>
    private static List<string> Events(BotGame bot, string file) =>
        File.ReadAllLines(Path.Combine(bot.Game.DataFolder, FileAnalytics.FolderName, file))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToList();
}
