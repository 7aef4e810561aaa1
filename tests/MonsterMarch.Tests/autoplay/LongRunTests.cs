using System.Text.Json.Nodes;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using Xunit.Abstractions;

namespace MonsterMarch.Tests.Autoplay;

/// <summary>
/// A long headless run with a fixed seed: no error line in the log, a sound save file after every
/// level, and a heap that does not grow. CI plays 40 levels; the full 300 run by hand with
/// MONSTERMARCH_LONG_RUN_LEVELS=300.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class LongRunTests(ITestOutputHelper output)
{
    private static readonly int Levels =
        int.TryParse(Environment.GetEnvironmentVariable("MONSTERMARCH_LONG_RUN_LEVELS"), out int levels) && levels > 0 ? levels : 40;

    /// <summary>The attempt after which the heap is first weighed, once the early levels have built up what the game keeps: about level 50 of 300.</summary>
    private static readonly int EarlyAttempt = Math.Max(5, Levels / 6);

    private static readonly string[] Sections =
    [
        "LevelProgression", "Wallet", "MonsterStorageData", "CardCollectionProgression", "EpicCollectionProgression", "AnalyticsSave", "EconomicSaveModule",
    ];

    [Fact]
    public void A_long_run_plays_without_an_error_with_a_sound_save_after_each_level_and_a_heap_that_does_not_grow()
    {
        var capture = LogCapture.Start();
        using var bot = new BotGame(Levels, seed: 1);
        long early = 0;
        try
        {
            int booked = 0;
            // Three attempts of two game minutes each per level at most.
            for (long frame = 0; frame < Levels * 3L * 120 * 60 && !bot.Bot.IsFinished; frame++)
            {
                bot.Game.Frames(1);
                if (bot.Attempts.Count == booked) continue;
                booked = bot.Attempts.Count;
                var attempt = bot.Attempts[^1];
                // One capture per attempt, so the log kept in memory does not weigh on the heap.
                AssertNoError(capture, $"level {attempt.Level}, attempt {attempt.Attempt}");
                capture.Dispose();
                AssertSaveFile(bot, attempt);
                if (booked == EarlyAttempt) early = Heap();
                capture = LogCapture.Start();
            }
            AssertNoError(capture, "the end of the run");
        }
        finally
        {
            capture.Dispose();
        }
        long late = Heap();
        var summary = bot.Bot.Summary;
        output.WriteLine(summary?.ToJsonLine());
        output.WriteLine($"heap after attempt {EarlyAttempt}: {early / 1024} KiB, after attempt {bot.Attempts.Count}: {late / 1024} KiB");

        Assert.True(summary is { Completed: true }, "the run did not come to its end");
        Assert.True(bot.Attempts.Count > EarlyAttempt, "the run was too short to weigh the heap twice");
        Assert.True(late <= early + early / 20 + 1024 * 1024, $"the heap grew from {early / 1024} KiB to {late / 1024} KiB");
    }

    private static void AssertNoError(LogCapture capture, string when)
    {
        var errors = capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, $"an error line up to {when}: {errors.FirstOrDefault()}");
    }

    /// <summary>The file written at the attempt's finish: every section there, and the level the game stands at.</summary>
    private static void AssertSaveFile(BotGame bot, AttemptRecord attempt)
    {
        var text = File.ReadAllText(Path.Combine(bot.Game.DataFolder, "playerData.json"));
        var save = JsonNode.Parse(text)!.AsObject();
        foreach (var section in Sections) Assert.True(save[section] is JsonObject, $"after level {attempt.Level}: no section {section}");
        var progression = save["LevelProgression"]!;
        Assert.Equal(bot.Game.Container.LevelProgression.CurrentLevel.Value, (int)progression["CurrentLevel"]!);
        Assert.Equal(15, progression["PlayerCommandDate"]!["CellComandPlayer"]!.AsArray().Count);
        Assert.True((int)save["Wallet"]!["Coins"]! >= 0);
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
