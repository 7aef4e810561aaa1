/*
 * Starts the game in a real window with every route to a sound device closed through environment
 * variables, lets it run 300 frames into a fight, and then checks its exit code, error stream and
 * log.
 */
using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

/// <summary>A window on a machine where no sound can be played: a server, a virtual display, a computer without speakers.</summary>
public sealed class NoAudioDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-no-audio-").FullName;

    [WindowFact]
    public void The_game_plays_its_frames_silent_says_so_once_in_its_log_and_nothing_in_the_terminal()
    {
        // A sound library configuration without any device, and no sound server to reach.
        string noDevices = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(noDevices, "");
        string data = Path.Combine(_folder, "data");
        using var display = DisplayLauncher.Open();
        var info = display.StartInfo("dotnet", [DesktopProcess.Program, "--frames", "300", "--data-dir", data, "--start-screen", "arena", "--start-fight"]);
        info.Environment["ALSA_CONFIG_PATH"] = noDevices;
        // Nothing creates this socket, so a PulseAudio client finds no server at the path.
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "no-pulse");
        info.Environment["JACK_NO_START_SERVER"] = "1";

        using var process = Process.Start(info)!;
        // Both streams are read before the wait, since a full pipe would block the game and the
        // wait would time out.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its frames");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        Assert.Equal("", stderr.Result);
        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        // Exactly one line must match: none means the failure went unreported, two that it was
        // repeated.
        Assert.Single(log.Split('\n'), line => line.Contains("No audio device could be opened", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
