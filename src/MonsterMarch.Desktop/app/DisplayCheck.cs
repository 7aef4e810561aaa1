using System.Runtime.InteropServices;

namespace MonsterMarch.Desktop;

/// <summary>
/// Finds out, before the window is asked for, whether there is a display to open it on. Without one the
/// window library does not fail cleanly: it warns and then crashes the process.
/// </summary>
public static partial class DisplayCheck
{
    // The window library draws through X11 on Linux and the BSDs (under Wayland, through XWayland).
    private const string X11Library = "libX11.so.6";

    private const string Advice = "play with --headless, or on a virtual display: xvfb-run -a MonsterMarch.Desktop [options]";

    /// <exception cref="StartupException">There is no display the window could open on.</exception>
    public static void Require()
    {
        if (Problem(Environment.GetEnvironmentVariable) is { } problem) throw new StartupException($"no display to open the window on: {problem}; {Advice}");
    }

    private static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs XWayland's DISPLAY";
        }
        return CanOpen() switch
        {
            null => $"{X11Library}, which the window needs, is not installed",
            false => $"the X display '{display}' cannot be opened",
            true => null,
        };
    }

    /// <summary>Whether the display DISPLAY names answers; null when the X11 library cannot be loaded.</summary>
    private static bool? CanOpen()
    {
        try
        {
            nint connection = XOpenDisplay(0);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
