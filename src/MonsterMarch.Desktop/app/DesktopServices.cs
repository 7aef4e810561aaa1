using Core.Ads;
using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The real platform services of the desktop: files in the data folder, the network, the system browser.</summary>
public static class DesktopServices
{
    /// <summary>The game's name where the system sees it: its data folder and its web requests.</summary>
    public const string GameName = "MonsterMarch";

    /// <param name="headless">
    /// No window: files are read before the call returns and there is no network, so that a seeded run
    /// sees its save and its failed requests at the same frame every time, however busy the machine is.
    /// </param>
    /// <param name="audio">The window's audio device, or a silent one.</param>
    /// <param name="ads">How the house ads fill, in place of the deployment's choice.</param>
    /// <param name="display">The game's window, for the settings to switch fullscreen; none without a window.</param>
    /// <param name="content">The shipped content unless given.</param>
    public static GameServices Create(World world, DataFolder data, bool headless, IAudio audio, AdFill? ads = null, IDisplayWindow? display = null,
        ContentFiles? content = null)
    {
        var files = new FileStorage(data.Path, world.MainThread, readsOnCallingThread: headless);
        return new GameServices
        {
            World = world,
            Content = content ?? new ContentFiles(ContentFolder.Path),
            Files = files,
            Preferences = new FilePreferences(files),
            // No network headless: a seeded run must not wait on the wall clock for an answer.
            Web = headless ? new OfflineWebRequests(world.MainThread) : new HttpWebRequests(world.MainThread, GameName),
            Browser = new SystemBrowser(),
            Clock = SystemClock.Instance,
            Random = GameRandom.Shared,
            Audio = audio,
            Environment = System.Environment.GetEnvironmentVariable,
            AdFill = ads,
            Display = display ?? NoDisplayWindow.Instance,
        };
    }
}
