using Core.PlayerModule;

namespace MonsterMarch.Desktop;

/// <summary>How the window opens: as the last run left it, unless the command line says otherwise.</summary>
public static class WindowPlacement
{
    public static DesktopOptions Of(DesktopOptions options, ISettings settings)
    {
        var placed = options with { Fullscreen = options.Fullscreen || settings.Fullscreen };
        if (options.WindowSizeGiven || settings.WindowSize is not { } size) return placed;
        return placed with { WindowWidth = size.Width, WindowHeight = size.Height };
    }
}
