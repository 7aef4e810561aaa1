using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The real platform services of the desktop: files in the data folder, the network, the system browser.</summary>
public static class DesktopServices
{
    public static GameServices Create(World world, DataFolder data)
    {
        var files = new FileStorage(data.Path, world.MainThread);
        return new GameServices
        {
            World = world,
            Content = new ContentFiles(ContentFolder.Path),
            Files = files,
            Preferences = new FilePreferences(files),
            Web = new HttpWebRequests(world.MainThread),
            Browser = new SystemBrowser(),
            Clock = SystemClock.Instance,
            Random = GameRandom.Shared,
            Environment = System.Environment.GetEnvironmentVariable,
        };
    }
}
