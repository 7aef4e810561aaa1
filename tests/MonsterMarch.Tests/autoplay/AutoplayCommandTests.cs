using System.Text.Json;
using MonsterMarch.Tests.Desktop;

namespace MonsterMarch.Tests.Autoplay;

/// <summary>The executable's --autoplay, run as a player would run it from a terminal.</summary>
public sealed class AutoplayCommandTests : IDisposable
{
    private static readonly string[] AttemptKeys = ["level", "attempt", "result", "lostIn", "coins", "squadAtArena", "runnerSeconds", "fightSeconds"];

    private readonly string _folder = Directory.CreateTempSubdirectory("mm-autoplay-").FullName;

    [Fact]
    public void A_seeded_headless_run_prints_the_same_lines_every_time_and_the_next_run_goes_on_from_the_save()
    {
        var first = Run("--autoplay", "2", "--headless", "--seed", "3", "--data-dir", Data("a"));
        var again = Run("--autoplay", "2", "--headless", "--seed", "3", "--data-dir", Data("b"));
        var next = Run("--autoplay", "1", "--headless", "--seed", "3", "--data-dir", Data("a"));

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(first.Lines, again.Lines);
        var attempts = first.Lines[..^1].Select(line => JsonSerializer.Deserialize<JsonElement>(line)).ToList();
        Assert.True(attempts.Count >= 2);
        Assert.All(attempts, a => Assert.Equal(AttemptKeys, a.EnumerateObject().Select(p => p.Name)));
        Assert.Equal(2, attempts.Count(a => a.GetProperty("result").GetString() == "win"));
        var summary = JsonSerializer.Deserialize<JsonElement>(first.Lines[^1]);
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.True(summary.GetProperty("completed").GetBoolean());
        var resumed = JsonSerializer.Deserialize<JsonElement>(next.Lines[0]);
        Assert.Equal(summary.GetProperty("levelReached").GetInt32(), resumed.GetProperty("level").GetInt32());
    }

    [Theory]
    [InlineData("--bench")]
    [InlineData("--demo")]
    [InlineData("--start-fight")]
    public void Autoplay_refuses_the_options_that_play_something_else(string other)
    {
        var run = Run("--autoplay", "1", "--headless", other, "--data-dir", Data("c"));
        Assert.Equal(2, run.ExitCode);
        Assert.Empty(run.Lines);
    }

    private string Data(string name) => Path.Combine(_folder, name);

    /// <summary>The desktop project started with <paramref name="args"/>; its standard output by lines.</summary>
    private static (int ExitCode, string[] Lines) Run(params string[] args)
    {
        var run = DesktopCommand.Run(args);
        return (run.ExitCode, run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
