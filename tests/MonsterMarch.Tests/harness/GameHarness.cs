using Core.Composition;
using Core.DISimple;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Harness;

/// <summary>
/// The real game on fake platform services: a temporary data folder, preferences in memory, no
/// network, a virtual pointer, and frames stepped at a fixed 1/60 s.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly TempFolder _data = new();

    public GameHarness(int seed = 1)
    {
        World = new World(Pointer);
        Services = new GameServices
        {
            World = World,
            Content = new ContentFiles(Path.Combine(RepositoryFiles.Root, "content")),
            Files = new FileStorage(_data.Path, World.MainThread),
            Preferences = new MemoryPreferences(),
            Web = new OfflineWeb(World.MainThread),
            Browser = Browser,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc)),
            Random = new GameRandom(seed),
        };
        Container = GameBootstrap.Boot(Services);
    }

    public VirtualPointer Pointer { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public World World { get; }
    public GameServices Services { get; }
    public GameContainer Container { get; }

    public void Frames(int count) => World.Run(count, 1f / 60f);

    public void Dispose()
    {
        World.Application.NotifyQuitting();
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        Container.Dispose();
        ServiceLocator.Clear();
        if (World.Active == World) World.Active = null;
        _data.Dispose();
    }
}
