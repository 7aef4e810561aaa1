using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The real platform services of the desktop: files in the data folder, the network, the system browser.</summary>
public static class DesktopServices
{
    /// <summary>The game's name where the system sees it: its data folder and its web requests.</summary>
    public const string GameName = "MonsterMarch";

    /// <param name="headless">
    /// No window: files are read before the call returns, so that a seeded run sees its save at the same
    /// frame every time, however busy the thread pool is.
    /// </param>
    /// <param name="display">The game's window, for the settings to switch fullscreen; none without a window.</param>
    public static GameServices Create(World world, DataFolder data, bool headless, IDisplayWindow? display = null)
    {
        var files = new FileStorage(data.Path, world.MainThread, readsOnCallingThread: headless);
        return new GameServices
        {
            World = world,
            Content = new ContentFiles(ContentFolder.Path),
            Files = files,
            Preferences = new FilePreferences(files),
            Web = new HttpWebRequests(world.MainThread, GameName),
            Browser = new SystemBrowser(),
            Clock = SystemClock.Instance,
            Random = GameRandom.Shared,
            Environment = System.Environment.GetEnvironmentVariable,
            Display = display ?? NoDisplayWindow.Instance,
        };
    }
}
