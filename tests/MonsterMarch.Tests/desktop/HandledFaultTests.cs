namespace MonsterMarch.Tests.Desktop;

public sealed class HandledFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-handled-").FullName;

    [Fact]
    public async Task A_save_that_cannot_be_written_is_a_warning_in_the_log_and_no_stack_trace_on_the_console()
    {
        // A folder where the save goes: every write of it fails, and the game plays on.
        Directory.CreateDirectory(Path.Combine(_folder, "playerData.json"));

        var run = await DesktopProcess.RunAsync(["--headless", "--frames", "60", "--data-dir", _folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The terminal shows errors only; the log keeps the warning.
        Assert.False(run.ShowsStackTrace, run.ToString());
        Assert.Equal("", run.Errors);
        string[] log = File.ReadAllLines(Path.Combine(_folder, "game.log"));
        Assert.Contains(log, line => line.Contains("[Warning]", StringComparison.Ordinal) && line.Contains("playerData.json", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
