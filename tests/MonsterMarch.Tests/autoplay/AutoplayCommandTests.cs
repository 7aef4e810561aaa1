/*
 * Runs the desktop program with --autoplay and reads its printed lines as JSON: one line per
 * attempt, then a summary as the last. Equal seeds on separate data folders must print equal
 * lines, and a folder used again must continue from its save. Data names those folders inside a
 * temporary directory that belongs to one test instance, and Dispose deletes it with everything
 * the runs wrote.
 */
using System.Text.Json;
using MonsterMarch.Tests.Desktop;

namespace MonsterMarch.Tests.Autoplay;

/// <summary>The executable's --autoplay, run as a player would run it from a terminal.</summary>
public sealed class AutoplayCommandTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so a key that moves fails the test just as a missing one does.
    /// </summary>
    private static readonly string[] AttemptKeys = ["level", "attempt", "result", "lostIn", "coins", "coinsEarned", "nextPrice", "squadAtArena", "runnerSeconds", "fightSeconds"];

    /// <summary>
    /// xUnit creates the class anew for each test case, so no case finds the saves of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-autoplay-").FullName;

    [Fact]
    public async Task A_seeded_headless_run_prints_the_same_lines_every_time_and_the_next_run_goes_on_from_the_save()
    {
        // Folders a and b both start empty, which makes the first two runs comparable. The third
        // run uses a again and must wait for the first to end, since it continues from that save.
        var first = await Run("--autoplay", "2", "--headless", "--seed", "3", "--data-dir", Data("a"));
        var again = await Run("--autoplay", "2", "--headless", "--seed", "3", "--data-dir", Data("b"));
        var next = await Run("--autoplay", "1", "--headless", "--seed", "3", "--data-dir", Data("a"));

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(first.Lines, again.Lines);
        var attempts = first.Lines[..^1].Select(line => JsonSerializer.Deserialize<JsonElement>(line)).ToList();
        Assert.True(attempts.Count >= 2);
        Assert.All(attempts, a => Assert.Equal(AttemptKeys, a.EnumerateObject().Select(p => p.Name)));
        // The number given to --autoplay counts levels, not attempts: a lost level adds lines,
        // while the wins stay at two.
        Assert.Equal(2, attempts.Count(a => a.GetProperty("result").GetString() == "win"));
        var summary = JsonSerializer.Deserialize<JsonElement>(first.Lines[^1]);
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.True(summary.GetProperty("completed").GetBoolean());
        var resumed = JsonSerializer.Deserialize<JsonElement>(next.Lines[0]);
        Assert.Equal(summary.GetProperty("levelReached").GetInt32(), resumed.GetProperty("level").GetInt32());
    }

    /// <summary>
    /// Seed 5 first loses at level 5, so the run goes through a retry.
    /// Then two runs from copies of the save read it at their start, as does a run of one frame.
    /// </summary>
    [Fact]
    public async Task Seeded_runs_through_lost_levels_and_from_a_save_do_not_depend_on_how_fast_the_save_is_read()
    {
        // The second run writes its options as --name=value, so equal output also shows that both
        // spellings are understood alike. They can run side by side because their folders differ.
        var fresh = await Task.WhenAll(Run("--headless", "--autoplay", "10", "--seed", "5", "--data-dir", Data("a")),
            Run("--headless", "--autoplay=10", "--seed=5", "--data-dir=" + Data("b")));

        Assert.True(fresh[0].ExitCode == 0, fresh[0].ToString());
        Assert.Equal(fresh[0].Lines, fresh[1].Lines);
        var results = fresh[0].Lines[..^1].Select(line => JsonSerializer.Deserialize<JsonElement>(line).GetProperty("result").GetString()).ToList();
        // The last attempt is left out, so the loss found here was followed by another attempt.
        Assert.Contains("loss", results[..^1]);

        int level = JsonSerializer.Deserialize<JsonElement>(fresh[0].Lines[^1]).GetProperty("levelReached").GetInt32();
        // Both copies are taken before any run resumes, so the two start from the same save.
        // Folder a itself stays at the level reached, which the one-frame run below has to report.
        FolderCopy.Copy(Data("a"), Data("c"));
        FolderCopy.Copy(Data("a"), Data("d"));
        var resumed = await Task.WhenAll(Run("--headless", "--autoplay", "2", "--seed", "5", "--data-dir", Data("c")),
            Run("--headless", "--autoplay", "2", "--seed", "5", "--data-dir", Data("d")));
        var oneFrame = await Run("--headless", "--frames", "1", "--data-dir", Data("a"));

        Assert.Equal(resumed[0].Lines, resumed[1].Lines);
        Assert.Equal(level, JsonSerializer.Deserialize<JsonElement>(resumed[0].Lines[0]).GetProperty("level").GetInt32());
        // The log is read only after the run has been awaited, when the line about its last frame
        // has been written.
        Assert.Contains($"headless run of 1 frames on level {level} done", File.ReadAllText(Path.Combine(Data("a"), "game.log")), StringComparison.Ordinal);
        Assert.Equal(0, oneFrame.ExitCode);
    }

    [Theory]
    [InlineData("--bench")]
    [InlineData("--demo")]
    [InlineData("--start-fight")]
    public async Task Autoplay_refuses_the_options_that_play_something_else(string other)
    {
        var run = await Run("--autoplay", "1", "--headless", other, "--data-dir", Data("c"));
        // A refused combination ends with exit code 2 and prints no attempt or summary line.
        Assert.Equal(2, run.ExitCode);
        Assert.Empty(run.Lines);
    }

    private string Data(string name) => Path.Combine(_folder, name);

    private static Task<DesktopRun> Run(params string[] args) => DesktopProcess.RunAsync(args, timeout: TimeSpan.FromMinutes(3));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
