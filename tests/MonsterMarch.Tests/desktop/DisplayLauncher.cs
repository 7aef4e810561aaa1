using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

/// <summary>Starts a program where it can open a window: on the session's display, or under xvfb-run.</summary>
internal sealed class DisplayLauncher
{
    public const string MissingReason = "no display: DISPLAY is unset and xvfb-run is not installed";
    private static readonly string[] XvfbRunPlaces = ["/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run"];

    private readonly string? _xvfbRun;

    private DisplayLauncher(string? xvfbRun) => _xvfbRun = xvfbRun;

    public static DisplayLauncher? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new DisplayLauncher(null);
        foreach (var place in XvfbRunPlaces)
            if (File.Exists(place)) return new DisplayLauncher(place);
        return null;
    }

    public ProcessStartInfo StartInfo(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (_xvfbRun == null)
        {
            info.FileName = program;
        }
        else
        {
            info.FileName = _xvfbRun;
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1080x1920x24");
            info.ArgumentList.Add(program);
        }
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }
}
