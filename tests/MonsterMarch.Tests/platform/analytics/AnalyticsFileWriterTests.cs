/*
 * Tests the analytics writer against real files in a temporary folder: the JSON text of a line,
 * rotation by size, and a folder that can't be created. Events are queued with Append, and Flush
 * must return true before a test reads the files or the log. The writer is declared after the
 * folder, so it is disposed first and has let go of its files when the folder goes.
 */
using System.Text.Json;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Platform.Analytics;

public class AnalyticsFileWriterTests
{
    /// <summary>
    /// Marked as UTC, so the expected text doesn't depend on the machine's time zone.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    [Fact]
    public void Events_are_lines_of_JSON_with_the_UTC_time_the_name_and_the_parameters_in_order_whole_numbers_as_numbers()
    {
        using var folder = new TempFolder();
        using var writer = new AnalyticsFileWriter(folder.Path);
        // The name holds quotes and a non-ASCII letter: the quotes must come out escaped and the
        // letter as itself.
        writer.Append("main.jsonl", Noon, "qv_inapp_monster",
            [AnalyticsParameter.Of("level", 7), AnalyticsParameter.Of("monsterName", "Zoë \"the\" Gremlin"), AnalyticsParameter.Of("revenue", 0.25)]);
        writer.Append("main.jsonl", Noon.AddSeconds(1), "qv_level_started", [AnalyticsParameter.Of("level", 8)]);
        Assert.True(writer.Flush(Wait));

        var lines = File.ReadAllLines(folder.File("main.jsonl"));
        Assert.Equal(
        [
            """{"time":"2026-12-25T12:00:00.000Z","event":"qv_inapp_monster","params":{"level":7,"monsterName":"Zoë \"the\" Gremlin","revenue":0.25}}""",
            """{"time":"2026-12-25T12:00:01.000Z","event":"qv_level_started","params":{"level":8}}""",
        ], lines);
        // Parse throws on malformed JSON, which would fail the test.
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void A_file_past_the_cap_is_kept_as_its_one_previous_copy_and_started_anew()
    {
        using var folder = new TempFolder();
        using var writer = new AnalyticsFileWriter(folder.Path, rotateAtBytes: 400);
        // A line takes about 80 bytes, so 40 events make some 3,200, while two files of 400 bytes
        // hold 800 at most. Several rotations must happen.
        for (int i = 0; i < 40; i++) writer.Append("design.jsonl", Noon, "level_start", [AnalyticsParameter.Of("level", i)]);
        Assert.True(writer.Flush(Wait));

        string current = folder.File("design.jsonl");
        string previous = folder.File("design.1.jsonl");
        Assert.InRange(new FileInfo(current).Length, 1, 400);
        Assert.InRange(new FileInfo(previous).Length, 1, 400);
        Assert.Equal(["design.1.jsonl", "design.jsonl"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        // The newest events are there, in order, up to the last; what is older than the previous copy is gone.
        var levels = File.ReadAllLines(previous).Concat(File.ReadAllLines(current))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("params").GetProperty("level").GetInt32()).ToList();
        // The surviving levels must run without a gap up to 39: if ten are left, they are 30 to
        // 39.
        Assert.Equal(Enumerable.Range(40 - levels.Count, levels.Count), levels);
        // Without this, a writer that dropped nothing would also satisfy the range above.
        Assert.True(levels.Count < 40);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_drops_the_events_with_one_warning_and_throws_nothing()
    {
        using var folder = new TempFolder();
        string blocked = folder.File("analytics");
        // A file already has the folder's name, so the folder can't be created there.
        File.WriteAllText(blocked, "a file where the folder should be");
        using var capture = LogCapture.Start();
        // The inner block disposes the writer before the log is checked, so warnings given on
        // disposal count too.
        using (var writer = new AnalyticsFileWriter(blocked))
        {
            writer.Append("main.jsonl", Noon, "qv_level_started", [AnalyticsParameter.Of("level", 1)]);
            Assert.True(writer.Flush(Wait));
            // A second failing write shows that the warning isn't repeated.
            writer.Append("main.jsonl", Noon, "qv_level_finished", [AnalyticsParameter.Of("level", 1)]);
            Assert.True(writer.Flush(Wait));
        }

        var warning = Assert.Single(capture.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith($"Analytics events can't be written to {blocked}", warning.Message);
    }
}
