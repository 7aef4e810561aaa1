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

    /// <summary>
    /// Checks the display and returns the connection the check opened, for <see cref="Release"/> once the
    /// window is open: a bare X server (a virtual display) resets when its last client leaves, and a
    /// window asked for during that reset fails.
    /// </summary>
    /// <exception cref="StartupException">There is no display the window could open on.</exception>
    public static nint Require()
    {
        if (Problem(Environment.GetEnvironmentVariable, out nint connection) is { } problem)
            throw new StartupException($"no display to open the window on: {problem}; {Advice}");
        return connection;
    }

    /// <summary>Closes the connection <see cref="Require"/> returned; none is 0.</summary>
    public static void Release(nint connection)
    {
        if (connection != 0) XCloseDisplay(connection);
    }

    private static string? Problem(Func<string, string?> environment, out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs XWayland's DISPLAY";
        }
        return Open(out connection) switch
        {
            null => $"{X11Library}, which the window needs, is not installed",
            false => $"the X display '{display}' cannot be opened",
            true => null,
        };
    }

    /// <summary>Whether the display DISPLAY names answers, with the open connection; null when the X11 library cannot be loaded.</summary>
    private static bool? Open(out nint connection)
    {
        connection = 0;
        try
        {
            connection = XOpenDisplay(0);
            return connection != 0;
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
