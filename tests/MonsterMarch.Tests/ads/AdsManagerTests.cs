/*
 * Tests which callback an ad request ends in and when AdsManager gains its handlers. A request
 * carries three callbacks that write their names into a shared list, so comparing the whole list
 * shows both what ran and that nothing else did. The first two tests use a manager from AdsRig and
 * need no game. The last two run a GameHarness: one raises the initialise signal by hand, the
 * other steps frames until the game's own start-up has built the handlers.
 */
using Core;
using Core.Ads;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Ads;

[Collection(ActiveWorldCollection.Name)]
public class AdsManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _ran = new();

    private AdsInvokeData Request() => new()
    {
        SuccessCallback = () => _ran.Add("success"),
        FailureCallback = () => _ran.Add("failure"),
        SafeResponce = () => _ran.Add("fallback"),
    };

    [Theory]
    [InlineData(AdType.Interstitial, "success")]
    [InlineData(AdType.Reward, "fallback")]
    [InlineData(AdType.None, null)]
    public void Before_the_handlers_exist_a_request_continues_the_way_a_missing_ad_would(AdType type, string? ran)
    {
        using var log = LogCapture.Start();
        AdsRig.ManagerWithoutHandlers().InvokeAd(type, Request());

        // A null expectation means an empty list: for AdType.None not even the fallback may run.
        Assert.Equal(ran == null ? [] : [ran], _ran);
        Assert.True(log.Contains(LogLevel.Info, $"InvokeAd True False {type}"));
    }

    [Fact]
    public void With_a_handler_the_request_goes_to_it_alone()
    {
        var manager = AdsRig.ManagerWithoutHandlers();
        var handler = new Flow.WatchedRewardedAd();
        manager.AddHandler(AdType.Reward, handler);
        var request = Request();
        request.Reason = "addsoldier";

        manager.InvokeAd(AdType.Reward, request);

        // The handler ends the request through the success callback, so a manager that also ran
        // its own fallback would add a second entry here.
        Assert.Equal(["success"], _ran);
        Assert.Equal(["addsoldier"], handler.Reasons);
    }

    [Fact]
    public void The_handlers_are_built_on_the_first_signal_only()
    {
        using var game = new GameHarness(adNetwork: new ScriptedAdMediation());
        game.Frames(1);
        using var log = LogCapture.Start();
        var signal = new RepeatedSignal();
        // This manager has a network of its own and borrows the player, analytics and time from
        // the game. Declared last, it is disposed before the game it borrows from.
        using var manager = new AdsManager(new ScriptedAdMediation(), new AdUnits(AdsRig.InterstitialUnit, AdsRig.RewardedUnit), new MemoryPreferences(),
            new ManualClock(new DateTime(2026, 12, 23)), new SteadyConnection(), game.World.Time);
        manager.Constructor(signal, game.Container.Player, game.Container.AnalyticManager);
        Assert.Null(manager.Handler(AdType.Reward));

        signal.Raise();
        var rewarded = manager.Handler(AdType.Reward);
        var interstitial = manager.Handler(AdType.Interstitial);
        // A second raise must leave the same handler instances in place, which Assert.Same checks
        // by reference below.
        signal.Raise();

        Assert.NotNull(rewarded);
        Assert.NotNull(interstitial);
        Assert.Same(rewarded, manager.Handler(AdType.Reward));
        Assert.Same(interstitial, manager.Handler(AdType.Interstitial));
        Assert.Single(log.Entries, entry => entry.Message == "InitAds" && entry.Level == LogLevel.Info);
    }

    [Fact]
    public void The_game_starts_the_network_with_the_deployment_key_and_builds_the_handlers_once_it_has_started()
    {
        var network = new ScriptedAdMediation();
        using var game = new GameHarness(adNetwork: network);
        Assert.Null(game.Container.AdsManager.Handler(AdType.Reward));
        game.FramesUntil(() => network.IsInitialized, waitingFor: "the start-up to start the network");

        // The expected key is read from the repository's deployment settings, so the test holds no
        // copy of it.
        var deployment = Configuration.DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(Configuration.DeploymentSettings.FileName)), _ => null);
        Assert.Equal(deployment.SecretAdSdkKey, network.SdkKey);
        Assert.True(network.IsInitialized);
        // The region is looked up first; offline, that takes a frame.
        game.FramesUntil(() => game.Container.AdsManager.Handler(AdType.Reward) != null, waitingFor: "the consent decision to build the handlers");
        Assert.NotNull(game.Container.AdsManager.Handler(AdType.Interstitial));
    }

    private sealed class RepeatedSignal : IAdsInitializeSignal
    {
        public event Action? OnAdsInitialize;

        public void Raise() => OnAdsInitialize?.Invoke();
    }
}
