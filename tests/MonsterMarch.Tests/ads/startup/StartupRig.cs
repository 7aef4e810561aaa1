using Core.Ads;
using Core.DISimple;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.UI;
using NetCheck;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>The ad start-up on its own: a scripted network, a network the test answers, preferences in memory, frames of 1/60 s.</summary>
internal sealed class StartupRig : IDisposable
{
    public const string GeolocationUrl = "https://geo.example/json";
    public const string SdkKey = "startup_rig_key_0123456789012345678901234567890123456789012345678901234567890123456";

    private readonly EventCounter<OnShowConsent> _windows = new();

    /// <param name="startedBefore">The network had started before the start-up was built, as another part of the game might start it.</param>
    public StartupRig(ConsentDialogState dialog, int? stored = null, bool startsAtOnce = true, IWebRequests? web = null, bool startedBefore = false)
    {
        World.Active = World;
        if (stored is { } status) Preferences.SetInt(AdsInitializer.ConsentStatusKey, status);
        Network = new StartupAdMediation(dialog, startsAtOnce);
        if (startedBefore) Network.FinishStart();
        Checker = new NetCheckerManager(new ScriptedWeb(), "https://probe.example/");
        Initializer = new AdsInitializer(Network, Preferences, new LocationDetector(web ?? Web, GeolocationUrl), Checker, SdkKey);
        Initializer.OnAdsInitialize += () => AdsBuilt++;
    }

    public World World { get; } = new();
    public ScriptedWeb Web { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public StartupAdMediation Network { get; }
    public NetCheckerManager Checker { get; }
    public AdsInitializer Initializer { get; }

    public int AdsBuilt { get; private set; }
    public int WindowsShown => _windows.Posts;
    public int? Stored => Preferences.HasKey(AdsInitializer.ConsentStatusKey) ? Preferences.GetInt(AdsInitializer.ConsentStatusKey) : null;
    public int Lookups => Web.Requests.Count;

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
        Initializer.Dispose();
        _windows.Dispose();
        ServiceLocator.Clear();
        World.Active = null;
    }
}
