using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Core.Ads;
using Core.Composition;
using Core.DISimple;
using Core.PlayerModule;
using Core.Services;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Harness;

/// <summary>
/// The real game on fake platform services: a temporary data folder, preferences in memory, no
/// network, a virtual pointer and a virtual gamepad, and frames stepped at a fixed 1/60 s.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly TempFolder? _data;

    /// <param name="saveFile">The text of a save file already on disk when the game starts.</param>
    /// <param name="player">A player's save to play with in place of the one on disk.</param>
    /// <param name="disk">Puts a disk with faults in front of the data folder.</param>
    /// <param name="preferences">
    /// The preferences the game starts with; by default those of a returning player who accepted the
    /// consent window and was asked to rate the game on an earlier run, so that neither comes up. An
    /// empty store is a fresh install.
    /// </param>
    /// <param name="ads">How the house ads fill; none by default, so no ad gets in a test's way.</param>
    /// <param name="adNetwork">A scripted ad network in place of the house ads.</param>
    /// <param name="dataFolder">
    /// A data folder the caller keeps, with the preferences in their file as the desktop keeps them, so a
    /// second game on it is a restart; by default a fresh folder, with the preferences in memory.
    /// </param>
    /// <param name="display">The window the game is shown in; none by default.</param>
    public GameHarness(int seed = 1, string? saveFile = null, IPlayer? player = null, Func<IFileStorage, IFileStorage>? disk = null,
        MemoryPreferences? preferences = null, AdFill ads = AdFill.NoFill, IAdMediation? adNetwork = null, string? dataFolder = null,
        IDisplayWindow? display = null)
    {
        if (dataFolder == null) _data = new TempFolder();
        DataFolder = dataFolder ?? _data!.Path;
        if (saveFile != null) File.WriteAllText(Path.Combine(DataFolder, "playerData.json"), saveFile);
        World = new World(new InputSources(Pointer, Gamepad));
        var files = new FileStorage(DataFolder, World.MainThread);
        Preferences = dataFolder != null ? KeptPreferences(files) : preferences ?? ReturningPlayer();
        Services = new GameServices
        {
            World = World,
            Content = new ContentFiles(Path.Combine(RepositoryFiles.Root, "content")),
            Files = disk?.Invoke(files) ?? files,
            Preferences = Preferences,
            Display = display ?? NoDisplayWindow.Instance,
            Web = new OfflineWebRequests(World.MainThread),
            Browser = Browser,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc)),
            Random = new GameRandom(seed),
            Audio = Audio,
            AdFill = ads,
            AdMediation = adNetwork,
        };
        Container = GameBootstrap.Boot(Services, player);
    }

    public VirtualPointer Pointer { get; } = new();
    public IPreferences Preferences { get; }

    public VirtualGamepad Gamepad { get; } = new();
    public RecordingBrowser Browser { get; } = new();

    /// <summary>Keeps the latest plays, enough for a whole level and its fight.</summary>
    public SilentAudio Audio { get; } = new(capacity: 16384);
    public World World { get; }
    public GameServices Services { get; }
    public GameContainer Container { get; }

    public string DataFolder { get; }

    public void Frames(int count) => World.Run(count, 1f / FramesPerSecond);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds. A step still not there after
    /// <paramref name="gameSeconds"/> of game time fails, naming what it waited for: the condition's
    /// own text unless <paramref name="waitingFor"/> says it better.
    /// </summary>
    public void FramesUntil(Func<bool> done, double gameSeconds = WaitBounds.Moment, [CallerArgumentExpression(nameof(done))] string waitingFor = "")
    {
        int bound = (int)Math.Ceiling(gameSeconds * FramesPerSecond);
        for (int stepped = 0; !done(); stepped++)
        {
            if (stepped == bound) Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"waited {gameSeconds} s of game time for: {WaitStep.Describe(waitingFor)}"));
            Frames(1);
        }
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, for a step that waits on the thread pool (the save
    /// file's read). Frames do not hurry that work, so this bound is wall-clock time.
    /// </summary>
    public void FramesUntilOffThreadWork(Func<bool> done, double wallSeconds = 10, [CallerArgumentExpression(nameof(done))] string waitingFor = "")
    {
        var watch = Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds >= wallSeconds)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"waited {wallSeconds} s of wall-clock time for: {WaitStep.Describe(waitingFor)}"));
            Frames(1);
            spinner.SpinOnce();
        }
    }

    /// <summary>Steps frames until the save file has been read and the gameplay has begun.</summary>
    public void UntilLoaded() =>
        FramesUntilOffThreadWork(() => Container.ApplicationMachine.Current?.State == Core.ApplicationStates.Gameplay, waitingFor: "the save file to be read and the gameplay to begin");

    /// <summary>A device whose player accepted the consent window on an earlier run.</summary>
    public static MemoryPreferences ConsentGiven()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(AdsInitializer.ConsentStatusKey, AdsInitializer.ConsentAccepted);
        return preferences;
    }

    /// <summary>The preferences file of a kept data folder, as a returning player's device has it on its first run.</summary>
    private static FilePreferences KeptPreferences(FileStorage files)
    {
        var kept = new FilePreferences(files);
        if (kept.HasKey(AdsInitializer.ConsentStatusKey)) return kept;
        foreach (var (key, value) in ReturningPlayer().Values) kept.SetInt(key, (int)value);
        kept.Save();
        return kept;
    }

    /// <summary>A device whose player accepted the consent window and was asked to rate the game on earlier runs.</summary>
    public static MemoryPreferences ReturningPlayer()
    {
        var preferences = ConsentGiven();
        preferences.SetInt(RateUsManager.IsRateUsOpenedKey, 1);
        return preferences;
    }

    public void Dispose()
    {
        World.Application.NotifyQuitting();
        foreach (var root in World.Roots.ToArray()) World.Destroy(root);
        World.Step(0f);
        Container.Dispose();
        ServiceLocator.Clear();
        if (World.Active == World) World.Active = null;
        _data?.Dispose();
    }
}
