/*
 * Builds what the ad tests share and takes it down again. The constructor makes its world the
 * active one, assembles the analytics hub and creates a manager. Interstitial and Rewarded each
 * start the network, create a handler on it, give it the hub and remember it for disposal. Tests
 * then drive the scripted formats and move time with Seconds. Property initialisers run before the
 * constructor body, so the world, network and clock exist when it uses them.
 */
using Ad.Interstitial;
using Ad.Reward;
using Core.Ads;
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Analytics;
using NetCheck;

namespace MonsterMarch.Tests.Ads;

/// <summary>
/// The ad handlers over a scripted network, in a world of their own with an analytics hub that writes
/// down every report, preferences in memory and a clock the test moves.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    /// <summary>
    /// The two units must differ, because a scripted format is ready just for the unit its ad was
    /// loaded for.
    /// </summary>
    public const string InterstitialUnit = "0123456789abcdef";
    public const string RewardedUnit = "fedcba9876543210";

    private readonly List<IDisposable> _handlers = new();

    public AdsRig()
    {
        World.Active = World;
        var holder = new GameObject(World, nameof(AnalyticManager));
        // The holder stays inactive until the hub has its dependencies and the recording provider,
        // so it is not activated half built.
        holder.SetActive(false);
        Hub = holder.AddComponent<AnalyticManager>();
        Hub.Constructor(new AnalyticsSave(Clock), Progression, new MainAnalyticsService(), Clock, new RecordingAnalyticsSdks().Sdks, AnalyticsSwitches.None);
        Hub.AddProvider(Reports);
        holder.SetActive(true);
        Manager = new AdsManager(Network, new AdUnits(InterstitialUnit, RewardedUnit), Preferences, Clock, new SteadyConnection(), World.Time);
    }

    public World World { get; } = new();
    public ScriptedAdMediation Network { get; } = new();
    public FlushCountingPreferences Preferences { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));
    public LevelProgression Progression { get; } = new();
    public AnalyticManager Hub { get; }
    public RecordingAnalytic Reports { get; } = new();
    public AdsManager Manager { get; }

    public ScriptedAdFormat ScriptedInterstitial => Network.ScriptedInterstitial;
    public ScriptedAdFormat ScriptedRewarded => Network.ScriptedRewarded;

    /// <summary>The interstitial handler, with the network started and the hub given.</summary>
    public AdsInterstitial Interstitial()
    {
        Network.Initialize();
        var handler = new AdsInterstitial(Progression, Network, InterstitialUnit, Preferences, Clock, new SteadyConnection());
        handler.InitAnalyticManager(Hub);
        _handlers.Add(handler);
        return handler;
    }

    public AdsRewardManager Rewarded()
    {
        Network.Initialize();
        var handler = new AdsRewardManager(Network, RewardedUnit, new SteadyConnection(), World.Time);
        handler.InitAnalyticManager(Hub);
        _handlers.Add(handler);
        return handler;
    }

    /// <summary>An ad manager whose handlers are never built: a request meets no handler.</summary>
    public static AdsManager ManagerWithoutHandlers() => new(new ScriptedAdMediation(), new AdUnits(InterstitialUnit, RewardedUnit), new MemoryPreferences(),
        new ManualClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc)), new SteadyConnection(), new GameTime());

    /// <summary>
    /// Whole frames at 60 a second, rounded up: 19.5 s gives 1170 frames, and 0.01 s still gives
    /// one.
    /// </summary>
    public void Seconds(float seconds) => World.Run((int)MathF.Ceiling(seconds * 60f), 1f / 60f);

    public void Dispose()
    {
        // Handlers go first, while the manager and the world they were built around are still in
        // place.
        foreach (var handler in _handlers) handler.Dispose();
        Manager.Dispose();
        // Cleared only if it is still this rig's world, so a world made active later is left
        // alone.
        if (World.Active == World) World.Active = null;
    }
}
