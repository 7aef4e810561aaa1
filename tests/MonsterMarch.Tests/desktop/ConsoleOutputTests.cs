/*
 * Runs the built game headless in a child process and checks both console streams against the log
 * in a temporary data folder.
 */
namespace MonsterMarch.Tests.Desktop;

/// <summary>What a player who starts the game from a terminal sees there.</summary>
public sealed class ConsoleOutputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-console-").FullName;

    [Fact]
    public async Task The_game_s_warnings_stay_in_its_log_and_the_terminal_stays_quiet()
    {
        var run = await DesktopProcess.RunAsync(["--headless", "--frames", "30", "--data-dir", _folder]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        Assert.Equal("", run.Output);
        string log = File.ReadAllText(Path.Combine(_folder, "game.log"));
        // Proves that this run did raise a warning, so the empty streams mean something.
        Assert.Contains("[Warning] Prepare State == enter", log);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
