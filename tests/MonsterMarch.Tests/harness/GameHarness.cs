using Core.Composition;
using Core.DISimple;
using Core.PlayerModule;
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

    /// <param name="saveFile">The text of a save file already on disk when the game starts.</param>
    /// <param name="player">A player's save to play with in place of the one on disk.</param>
    public GameHarness(int seed = 1, string? saveFile = null, IPlayer? player = null)
    {
        if (saveFile != null) File.WriteAllText(Path.Combine(_data.Path, "playerData.json"), saveFile);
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
        Container = GameBootstrap.Boot(Services, player);
    }

    public VirtualPointer Pointer { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public World World { get; }
    public GameServices Services { get; }
    public GameContainer Container { get; }

    public string DataFolder => _data.Path;

    public void Frames(int count) => World.Run(count, 1f / 60f);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps frames until <paramref name="done"/> holds, for work that finishes off the game thread (the save file's read).</summary>
    public void FramesUntil(Func<bool> done, double seconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "the game never got there");
            Frames(1);
            spinner.SpinOnce();
        }
    }

    public void UntilLoaded() => FramesUntil(() => Container.ApplicationMachine.Current?.State == Core.ApplicationStates.Gameplay);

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
