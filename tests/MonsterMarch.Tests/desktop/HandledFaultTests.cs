namespace MonsterMarch.Tests.Desktop;

public sealed class HandledFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-handled-").FullName;

    [Fact]
    public async Task A_save_that_cannot_be_written_is_one_warning_on_the_console_and_no_stack_trace()
    {
        // A folder where the save goes: every write of it fails, and the game plays on.
        Directory.CreateDirectory(Path.Combine(_folder, "playerData.json"));

        var run = await DesktopProcess.RunAsync(["--headless", "--frames", "60", "--data-dir", _folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.Errors.Split('\n'), line => line.StartsWith("[Warning]", StringComparison.Ordinal) && line.Contains("playerData.json", StringComparison.Ordinal));
        Assert.False(run.ShowsStackTrace, run.ToString());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
