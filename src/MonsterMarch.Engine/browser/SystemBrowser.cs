using System.Diagnostics;

namespace MonsterMarch.Engine;

/// <summary>
/// Opens links with the desktop's own opener, started directly by absolute path with the link as one
/// argument. No shell ever sees the link, so a crafted link cannot run commands or open local files.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Func<string?> _findOpener;
    private readonly Func<ProcessStartInfo, bool> _start;

    public SystemBrowser() : this(FindOpener, StartProcess)
    {
    }

    internal SystemBrowser(Func<string?> findOpener, Func<ProcessStartInfo, bool> start)
    {
        _findOpener = findOpener;
        _start = start;
    }

    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"refused to open '{url}': only http and https links are opened");
            return false;
        }
        // Looked up per call: the player may install an opener while the game runs.
        string? opener = _findOpener();
        if (opener is null)
        {
            Log.Warning($"no program found to open {uri.AbsoluteUri}");
            return false;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        // The escaped form: no spaces or quotes, and it starts with the scheme so it cannot pass for an option.
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (_start(info)) return true;
            Log.Warning($"{opener} did not start for {uri.AbsoluteUri}");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"starting {opener} for {uri.AbsoluteUri}");
        }
        return false;
    }

    internal static string? FindOpener()
    {
        string[] candidates;
        if (OperatingSystem.IsWindows())
        {
            candidates = [Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe")];
        }
        else if (OperatingSystem.IsMacOS())
        {
            candidates = ["/usr/bin/open"];
        }
        else
        {
            candidates = ["/usr/bin/xdg-open", "/usr/local/bin/xdg-open"];
        }
        return candidates.FirstOrDefault(c => Path.IsPathFullyQualified(c) && File.Exists(c));
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
