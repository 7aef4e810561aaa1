using Core.Ads;
using Core.DISimple;
using Core.Events;
using MonsterMarch.Engine;
using NetCheck;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>
/// The ad start-up on its own: a scripted network, a geolocation service the test answers by hand (or a
/// real one through the web layer), preferences in memory, frames of 1/60 s.
/// </summary>
internal sealed class StartupRig : IDisposable
{
    public const string GeolocationUrl = "https://geo.example/json";
    public const string SdkKey = "startup_rig_key_0123456789012345678901234567890123456789012345678901234567890123456";

    private readonly Action<object?, OnShowConsent> _onWindow;

    /// <param name="stored">The consent answer stored on an earlier run; none on a fresh install.</param>
    /// <param name="startsAtOnce">Whether the network announces its start inside the call that starts it.</param>
    /// <param name="serviceUrl">A real geolocation service, asked through the game's web layer in place of <see cref="Web"/>.</param>
    /// <param name="startedBefore">The network had started before the start-up was built, as another part of the game might start it.</param>
    public StartupRig(ConsentDialogState dialog, int? stored = null, bool startsAtOnce = true, string? serviceUrl = null, bool startedBefore = false)
    {
        World.Active = World;
        if (stored is { } status) Preferences.SetInt(AdsInitializer.ConsentStatusKey, status);
        Network = new StartupAdMediation(dialog, startsAtOnce);
        if (startedBefore) Network.FinishStart();
        Checker = new NetCheckerManager(new ScriptedWeb(), "https://probe.example/");
        var location = serviceUrl == null
            ? new LocationDetector(Web, GeolocationUrl)
            : new LocationDetector(new HttpWebRequests(World.MainThread, "MonsterMarchTests"), serviceUrl);
        Initializer = new AdsInitializer(Network, Preferences, location, Checker, SdkKey);
        Initializer.SwitchOn();
        Initializer.OnAdsInitialize += () =>
        {
            AdsBuilt++;
            Decided();
        };
        _onWindow = (_, _) =>
        {
            WindowsShown++;
            Decided();
        };
        EventAggregator.Subscribe(_onWindow);
    }

    public World World { get; } = new();
    public ScriptedWeb Web { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public StartupAdMediation Network { get; }
    public NetCheckerManager Checker { get; }
    public AdsInitializer Initializer { get; }

    public int AdsBuilt { get; private set; }
    public int WindowsShown { get; private set; }
    public int? Stored => Preferences.HasKey(AdsInitializer.ConsentStatusKey) ? Preferences.GetInt(AdsInitializer.ConsentStatusKey) : null;
    public int Lookups => Web.Requests.Count;

    /// <summary>Ads were built or the window was asked for.</summary>
    public bool IsDecided => DecidedAt >= 0f;

    /// <summary>The unscaled time of the first decision, and the length of the frame it came in.</summary>
    public float DecidedAt { get; private set; } = -1f;
    public float DecidingFrame { get; private set; }

    public void Frames(int count) => World.Run(count, 1f / 60f);

    /// <summary>The geolocation service answers the lookup in flight.</summary>
    public void Answer(WebResult answer)
    {
        Web.Answer(answer);
        Frames(1);
    }

    public void Accept() => EventAggregator.Post(this, new OnCloseConsent());

    public void Reconnect() => EventAggregator.Post(this, new OnConnectionAdUnit());

    public void Dispose()
    {
        EventAggregator.Unsubscribe(_onWindow);
        Initializer.Dispose();
        ServiceLocator.Clear();
        World.Active = null;
    }

    private void Decided()
    {
        if (!IsDecided) (DecidedAt, DecidingFrame) = (World.Time.UnscaledTime, World.Time.UnscaledDeltaTime);
    }
}
