/*
 * Pins down what each analytics provider sends to its SDK for the hub's calls. A recorder stands
 * in for the SDKs and keeps lines that start with the service's name, so one recorder can serve
 * several providers and Of picks out one service's lines. Make turns a call name from the test
 * data into the provider call with fixed arguments. Design events leave through a timed send loop,
 * so their tests also need DesignEventHost, which runs that loop in its own world.
 */
using Core;
using Core.Analytics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Analytics;

/// <summary>Each provider's wire events for the hub's calls: names, keys, their order and their values.</summary>
public class ProviderEventTests
{
    /// <summary>
    /// The six values all differ, so a swapped field shows up in the expected text. The user level
    /// of 5 also differs from the level of 7 passed to the calls, which tells the two sources
    /// apart.
    /// </summary>
    private static readonly GeneralEventData General = new() { UserLevel = 5, LastLevel = 4, TotalPlaytimeMin = 3, TotalPlaytimeSec = 190, DaysInGame = 2, SessionNumber = 6 };

    /// <summary>
    /// Only rewarded ads get a reason, which is why the interstitial lines in the table have none.
    /// </summary>
    private static VideoAdsData Ad(AdType type, string result = "start") =>
        new() { CurrentAdType = type, Placement = "win", Network = "House", Internet = true, Result = result, Reason = type == AdType.Reward ? "money" : null };

    /// <summary>Every call of the provider contract, named, with the main and the metrics service's lines.</summary>
    public static TheoryData<string, string[], string[]> Calls => new()
    {
        { "LevelStarted", ["main qv_level_started level=7"], ["metrics qv_level_started level=7"] },
        { "LevelNStarted", ["main qv_level7_started level=7"], [] },
        { "LevelFinished", ["main qv_level_finished level=7"], ["metrics qv_level_finished level=7"] },
        { "LevelNFinished", ["main qv_level7_finished level=7"], ["metrics qv_level7_finished level=7"] },
        { "LevelFail", ["main qv_level_fail level=7"], ["metrics qv_level_fail level=7"] },
        { "LevelRestart", ["main qv_level_restart level=7"], ["metrics qv_level_restart level=7"] },
        { "LevelNFailedRunner", ["main level7_failed_runner level=7"], ["metrics level7_failed_runner level=7"] },
        { "LevelNFailedBattle", ["main level7_failed_battle level=7"], ["metrics level7_failed_battle level=7"] },
        { "MonsterPurchased", ["main qv_inapp_monster level=7 monsterName=Zoë product_id=Epic_Gremlin"], ["metrics qv_inapp_monster level=7 monsterName=Zoë"] },
        { "RewardedStarted", ["main qv_rewarded_started level=5 reason=money"], [] },
        { "InterstitialStarted", ["main qv_interstitial_started level=5"], [] },
        { "RewardedComplete", ["main qv_rewarded_finished level=5 reason=money"], [] },
        { "InterstitialComplete", ["main qv_interstitial_finished level=5"], [] },
        { "VideoAdsTriggered", [], [] },
        { "GameStart", [], [] },
        { "SessionStart", [], [] },
        { "CurrencyGained", [], [] },
        { "CurrencySpent", [], [] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_main_and_the_metrics_service_get_their_events_for_each_call(string call, string[] main, string[] metrics)
    {
        // Both providers write to the same recorder; the comparisons below split the lines by
        // service.
        var sdks = new RecordingAnalyticsSdks();
        Make(call, new MainAnalyticManager(sdks));
        Make(call, new MetricsAnalyticManager(sdks));
        Assert.Equal(main, sdks.Of("main"));
        Assert.Equal(metrics, sdks.Of("metrics"));
    }

    [Fact]
    public void The_main_service_writes_its_debug_lines_with_their_double_blanks()
    {
        using var capture = LogCapture.Start();
        var provider = new MainAnalyticManager(new RecordingAnalyticsSdks());
        // The five calls give six warnings, and the exact text matters, down to the blanks around
        // "==".
        foreach (var call in new[] { "LevelStarted", "LevelNStarted", "LevelNFinished", "LevelRestart", "MonsterPurchased" }) Make(call, provider);
        Assert.Equal(
        [
            "[LevelStarted]  == 7", "В аналитику попали", "[LevelNStarted]  == 7", "[LevelNFinished]  == 7", "[LevelRestart] == 7",
            "MonsterPurchased 7 Zoë Epic_Gremlin",
        ], capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Theory]
    [InlineData(new[] { 9, 10, 20, 25, 30, 31 }, new[] { "attribution level_complete_10", "attribution level_complete_20", "attribution level_complete_30" })]
    [InlineData(new int[0], new string[0])]
    public void Attribution_hears_levels_10_20_and_30_finished_and_nothing_else(int[] finished, string[] expected)
    {
        var sdks = new RecordingAnalyticsSdks();
        var provider = new AttributionAnalyticManager(new AnalyticsSave(new ManualClock(DateTime.UnixEpoch)), sdks);
        // 9, 25 and 31 lie beside or between the reported levels and must stay silent.
        foreach (int level in finished) provider.LevelFinished(level, 30, General);
        // These two calls use a reported level number, so they show that only the LevelFinished
        // call triggers the event.
        provider.LevelNFinished(10);
        provider.LevelStarted(10, General);
        Assert.Equal(expected, sdks.Of("attribution"));
    }

    [Fact]
    public void Attribution_counts_every_ad_completion_on_the_save_and_marks_the_5th_10th_20th_and_30th_and_the_return_visit()
    {
        var sdks = new RecordingAnalyticsSdks();
        // Starting from 3 puts the next two completions at 4 and 5, on either side of the first
        // mark.
        var save = new AnalyticsSave(new ManualClock(DateTime.UnixEpoch)) { AdsViewd = 3 };
        var provider = new AttributionAnalyticManager(save, sdks);

        // A rewarded ad displayed and then closed early reports twice: the 4th and the 5th completion.
        provider.VideoAdsComplete(Ad(AdType.Reward, "watched"), General);
        provider.VideoAdsComplete(Ad(AdType.Reward, "canceled"), General);
        Assert.Equal(["attribution ads_viewed_5"], sdks.Of("attribution"));
        // The 6th completion raises the saved count but adds no line.
        provider.VideoAdsComplete(Ad(AdType.Interstitial, "clicked"), General);
        Assert.Equal(6, save.AdsViewd);
        Assert.Single(sdks.Of("attribution"));

        // Twenty-four more take the count from 6 to 30, passing the marks at 10, 20 and 30 once
        // each.
        for (int i = 0; i < 24; i++) provider.VideoAdsComplete(Ad(AdType.Interstitial, "watched"), General);
        provider.SessionStart();
        Assert.Equal(["attribution ads_viewed_5", "attribution ads_viewed_10", "attribution ads_viewed_20", "attribution ads_viewed_30", "attribution ret_1"],
            sdks.Of("attribution"));
    }

    [Fact]
    public void Design_events_carry_their_own_fields_then_the_six_general_ones_in_order()
    {
        var sdks = new RecordingAnalyticsSdks();
        var host = new DesignEventHost(sdks);
        host.Provider.LevelFinished(7, 42, General);
        host.Provider.CurrencySpent(new CurrencySpentData { Currency = "coins", Type = "fighter", Item = "melee", Price = 150, Count = 2 }, General);
        host.Provider.CurrencyGained(new CurrencyGainData { Currency = "coins", Source = "level", Amount = 900, Count = 3 }, General);
        host.Provider.VideoAdsStarted(Ad(AdType.Reward), General);
        host.Provider.GameStart(6, General);
        // Sent with its level alone: the numbered event has no general fields after it.
        host.Provider.LevelNStarted(7);
        // Neither this call nor SessionStart gives a design event, so the eight calls leave six
        // lines.
        host.Provider.MonsterPurchased("Zoë", 7, "Epic_Gremlin");
        host.Provider.SessionStart();
        // Six events at one every two seconds need about 12 seconds, so 30 is ample.
        host.Seconds(30f);

        const string general = "user_level=5 last_level=4 total_playtime_min=3 total_playtime_sec=190 days_in_game=2 session_number=6";
        Assert.Equal(
        [
            $"design level_complete level=7 time_spent=42 {general}",
            $"design currency_spent currency=coins type=fighter item=melee price=150 count=2 {general}",
            $"design currency_gained currency=coins source=level amount=900 count=3 {general}",
            $"design video_ads_started ad_type=Reward placement=win result=start internet=1 ad_network=House {general}",
            $"design game_start count=6 {general}",
            "design qv_level7_started level=7",
        ], sdks.Of("design"));
    }

    [Fact]
    public void Design_events_reported_at_once_leave_in_order_one_every_two_seconds()
    {
        var sdks = new RecordingAnalyticsSdks();
        var host = new DesignEventHost(sdks);
        // All five are reported before any frame runs, so the spacing measured below comes from
        // the send loop alone.
        for (int level = 1; level <= 5; level++) host.Provider.LevelNFinished(level);

        var sentAt = new List<float>();
        // Twelve seconds of frames, two more than the fifth event needs.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            int before = sdks.Lines.Count;
            host.Seconds(1f / 60f);
            // Notes one time per frame however many lines were added, so two events in one frame
            // would leave fewer than five times and fail the count below.
            if (sdks.Lines.Count > before) sentAt.Add(host.World.Time.Time);
        }

        Assert.Equal(Enumerable.Range(1, 5).Select(level => $"design qv_level{level}_finished level={level}"), sdks.Of("design"));
        Assert.Equal(5, sentAt.Count);
        // Event i is due at 2 * (i + 1) seconds. The upper limit grows by 1/30 second, two frames,
        // with each event, as waits that end on a frame boundary can add up: the first may leave
        // from 1.9 to 2.1, the fifth from 9.9 to about 10.23.
        for (int i = 0; i < 5; i++) Assert.InRange(sentAt[i], 2f * (i + 1) - 0.1f, 2f * (i + 1) + 0.1f + i / 30f);
    }

    /// <summary>
    /// Makes one provider call by name, so the test data can stay plain strings. The level is 7
    /// throughout, and an unknown name throws so that a typing error in the data cannot pass as a
    /// call that sends nothing.
    /// </summary>
    private static void Make(string call, IAnalytic provider)
    {
        switch (call)
        {
            case "LevelStarted": provider.LevelStarted(7, General); break;
            case "LevelNStarted": provider.LevelNStarted(7); break;
            case "LevelFinished": provider.LevelFinished(7, 42, General); break;
            case "LevelNFinished": provider.LevelNFinished(7); break;
            case "LevelFail": provider.LevelFail(7, 12, General); break;
            case "LevelRestart": provider.LevelRestart(7); break;
            case "LevelNFailedRunner": provider.LevelNFailedRunner(7); break;
            case "LevelNFailedBattle": provider.LevelNFailedBattle(7); break;
            case "MonsterPurchased": provider.MonsterPurchased("Zoë", 7, "Epic_Gremlin"); break;
            case "RewardedStarted": provider.VideoAdsStarted(Ad(AdType.Reward), General); break;
            case "InterstitialStarted": provider.VideoAdsStarted(Ad(AdType.Interstitial), General); break;
            case "RewardedComplete": provider.VideoAdsComplete(Ad(AdType.Reward, "watched"), General); break;
            case "InterstitialComplete": provider.VideoAdsComplete(Ad(AdType.Interstitial, "watched"), General); break;
            case "VideoAdsTriggered": provider.VideoAdsTriggered(Ad(AdType.Reward, "success"), General); break;
            case "GameStart": provider.GameStart(3, General); break;
            case "SessionStart": provider.SessionStart(); break;
            case "CurrencyGained": provider.CurrencyGained(new CurrencyGainData { Amount = 10 }, General); break;
            case "CurrencySpent": provider.CurrencySpent(new CurrencySpentData { Price = 10 }, General); break;
            default: throw new ArgumentException(call);
        }
    }

    /// <summary>A world that runs the design-event provider's send loop.</summary>
    private sealed class DesignEventHost
    {
        /// <summary>
        /// World is set by its property initializer, which runs before this body, so it is ready to
        /// hold the host object.
        /// </summary>
        public DesignEventHost(RecordingAnalyticsSdks sdks)
        {
            Provider = new DesignEventAnalyticManager(sdks);
            var host = new GameObject(World, "Host").AddComponent<Host>();
            // The provider only queues events; they leave while this routine runs, and it advances
            // only with the world's frames.
            host.StartCoroutine(Provider.SendLoop());
        }

        public World World { get; } = new();

        public DesignEventAnalyticManager Provider { get; }

        /// <summary>
        /// Rounds instead of truncating, so a float product just under a whole number, as 1/60 * 60
        /// may be, still runs its full frame.
        /// </summary>
        public void Seconds(float seconds) => World.Run((int)MathF.Round(seconds * 60f), 1f / 60f);

        /// <summary>
        /// Empty because it only has to be a component that can carry the coroutine.
        /// </summary>
        private sealed class Host : Behaviour;
    }
}
