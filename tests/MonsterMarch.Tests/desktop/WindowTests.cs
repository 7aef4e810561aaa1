/*
 * Plays the game for a fixed number of frames in a window, in a process of its own, then reads the
 * screenshot it saved to show that something was drawn.
 */
using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-window-").FullName;

    [WindowFact]
    public void The_executable_plays_frames_in_a_window_and_saves_a_screenshot_that_is_not_blank()
    {
        string shot = Path.Combine(_folder, "shot.png");
        // Find may give null; the ! relies on WindowFact, which skips the test where no window can
        // be opened.
        var info = DisplayLauncher.Find()!.StartInfo("dotnet",
            [DesktopHost.Program, "--frames", "240", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"), "--seed", "7"]);

        using var process = Process.Start(info)!;
        // Both streams are read while the game runs: a process that fills a pipe nobody empties
        // blocks and would never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its frames");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        var png = PngPixels.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours(step: 8) > 50, "the screenshot is (nearly) one flat colour");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
