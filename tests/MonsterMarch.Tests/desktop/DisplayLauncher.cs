using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

/// <summary>
/// Starts a program where it can open a window: on the session's display, or on a virtual display
/// of its own. The virtual server takes a display number drawn at random from a high range and
/// counts as started only once its socket is there, so runs started at the same moment, here or by
/// anything else on the machine, do not end up on one display or on a server that lost the race.
/// </summary>
internal sealed class DisplayLauncher : IDisposable
{
    public const string MissingReason = "no display: DISPLAY is unset and Xvfb is not installed";
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int Attempts = 5;
    private static readonly string[] XvfbPlaces = ["/usr/bin/Xvfb", "/usr/local/bin/Xvfb"];
    private static readonly TimeSpan ServerStart = TimeSpan.FromSeconds(20);

    private readonly Process? _server;
    private readonly int _number;

    private DisplayLauncher(string display, Process? server, int number)
    {
        Display = display;
        _server = server;
        _number = number;
    }

    /// <summary>The display the program is started on, as DISPLAY names it.</summary>
    public string Display { get; }

    public static bool CanOpenWindows => SessionDisplay != null || XvfbProgram != null;

    private static string? SessionDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : null;

    private static string? XvfbProgram => Array.Find(XvfbPlaces, File.Exists);

    /// <summary>The session's display, or a new virtual one that lives until this launcher is disposed.</summary>
    public static DisplayLauncher Open()
    {
        if (SessionDisplay is { } display) return new DisplayLauncher(display, null, 0);
        string program = XvfbProgram ?? throw new InvalidOperationException(MissingReason);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int number = System.Security.Cryptography.RandomNumberGenerator.GetInt32(1_000, 60_000);
            if (File.Exists(LockFile(number)) || File.Exists(Socket(number))) continue;
            var server = Process.Start(new ProcessStartInfo(program)
            {
                ArgumentList = { ":" + number, "-screen", "0", "1080x1920x24", "-nolisten", "tcp" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            _ = server.StandardOutput.ReadToEndAsync();
            _ = server.StandardError.ReadToEndAsync();
            if (Listening(server, number)) return new DisplayLauncher(":" + number, server, number);
            Stop(server, number);
        }
        throw new InvalidOperationException($"no virtual display started in {Attempts} attempts");
    }

    public ProcessStartInfo StartInfo(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Display;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    public void Dispose()
    {
        if (_server != null) Stop(_server, _number);
    }

    private static string LockFile(int number) => $"/tmp/.X{number}-lock";

    private static string Socket(int number) => $"{SocketFolder}/X{number}";

    // The socket appears once the server holds the display; a server that lost it exits instead.
    private static bool Listening(Process server, int number)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < ServerStart)
        {
            if (server.HasExited) return false;
            if (File.Exists(Socket(number))) return true;
            server.WaitForExit(TimeSpan.FromMilliseconds(20));
        }
        return false;
    }

    // A killed server leaves its lock and socket behind, which are then this launcher's to clear; a
    // server that exited by itself never held them.
    private static void Stop(Process server, int number)
    {
        bool held = !server.HasExited;
        if (held) server.Kill();
        server.WaitForExit();
        server.Dispose();
        if (!held) return;
        File.Delete(LockFile(number));
        File.Delete(Socket(number));
    }
}
