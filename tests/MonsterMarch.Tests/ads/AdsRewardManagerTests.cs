/*
 * Tests the rewarded ad handler from request to reward, close or failure. Each test asks for an ad
 * through InvokeAd and then plays the network's part on the scripted format: Loaded makes an ad
 * ready, Reward and Close end it. The outcome is read from the callbacks that ran, the
 * RewardShowEvent count and the reports the rig's analytics recorded. An ad must be made ready
 * before the request, because showing it uses it up. Timed rules are tested by stepping the rig's
 * world.
 */
using Ad.Reward;
using Core.Ads;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Ads;

[Collection(ActiveWorldCollection.Name)]
public sealed class AdsRewardManagerTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private readonly List<string> _ran = new();
    private readonly AdsRewardManager _rewarded;
    private int _rewardEvents;

    public AdsRewardManagerTests()
    {
        _rewarded = _rig.Rewarded();
        EventAggregator.Subscribe<RewardShowEvent>(OnRewardShow);
    }

    private void OnRewardShow(object? sender, RewardShowEvent e) => _rewardEvents++;

    private AdsInvokeData Request(string name) => new()
    {
        SuccessCallback = () => _ran.Add($"{name} reward"),
        SafeResponce = () => _ran.Add($"{name} fallback"),
        Reason = "money",
    };

    private void Loaded() => _rig.ScriptedRewarded.AnswerLoad(AdsRig.RewardedUnit);

    [Fact]
    public void An_ad_watched_to_the_end_pays_once_posts_the_event_once_and_its_close_does_nothing()
    {
        Loaded();
        _rewarded.InvokeAd(Request("first"));
        _rig.ScriptedRewarded.Reward();
        // Closing follows the reward here, so a handler that still held the request would add the
        // fallback to the list.
        _rig.ScriptedRewarded.Close();

        Assert.Equal(["first reward"], _ran);
        Assert.Equal(1, _rewardEvents);
        Assert.Equal(["VideoAdsTriggered success money", "VideoAdsStarted start money", "VideoAdsComplete watched money"], _rig.Reports.AdReports);
        Assert.All(_rig.Reports.AdRecords, record => Assert.Equal(("rewarded_placement", "Scripted", Core.AdType.Reward),
            (record.Placement, record.Network, record.CurrentAdType)));
    }

    [Fact]
    public void An_ad_closed_early_runs_the_fallback_once_and_reports_it_canceled()
    {
        using var log = LogCapture.Start();
        Loaded();
        _rewarded.InvokeAd(Request("first"));
        _rig.ScriptedRewarded.Close();

        Assert.Equal(["first fallback"], _ran);
        Assert.Equal(0, _rewardEvents);
        // "watched" is expected although no reward was raised, so the extra "canceled" entry is
        // what tells an early close from a full view in these reports.
        Assert.Equal(["VideoAdsTriggered success money", "VideoAdsStarted start money", "VideoAdsComplete watched money", "VideoAdsComplete canceled money"],
            _rig.Reports.AdReports);
        Assert.True(log.Contains(LogLevel.Info, "OnRewardedAdDismissedEvent"));
    }

    [Fact]
    public void A_second_request_within_a_second_is_refused_and_the_first_reward_is_no_longer_pending()
    {
        Loaded();
        _rewarded.InvokeAd(Request("first"));
        // A new ad is made ready first, so the second request is refused for coming too soon and
        // not for want of an ad.
        Loaded();
        _rewarded.InvokeAd(Request("second"));
        _rig.ScriptedRewarded.Reward();
        _rig.ScriptedRewarded.Close();

        // Neither the reward nor the close of the first ad runs a callback any more: the refused
        // request has displaced the first one.
        Assert.Equal(["second fallback"], _ran);
        Assert.Equal(1, _rig.ScriptedRewarded.Shows);

        // That is at least 66 frames of 1/60 s, just past the one-second limit.
        _rig.Seconds(1.1f);
        Loaded();
        _rewarded.InvokeAd(Request("third"));
        _rig.ScriptedRewarded.Reward();
        Assert.Equal(["second fallback", "third reward"], _ran);
    }

    [Fact]
    public void Without_a_ready_ad_the_request_fails_runs_the_fallback_and_asks_for_a_load()
    {
        // Loads is compared with this starting count, since setting up the handler may already
        // have asked for one.
        int loads = _rig.ScriptedRewarded.Loads;
        _rewarded.InvokeAd(Request("first"));

        Assert.Equal(["first fallback"], _ran);
        Assert.Equal(["VideoAdsTriggered fail money"], _rig.Reports.AdReports);
        Assert.Equal(loads + 1, _rig.ScriptedRewarded.Loads);
    }

    [Fact]
    public void A_display_failure_runs_the_fallback_once()
    {
        Loaded();
        _rig.ScriptedRewarded.FailNextDisplay = true;
        _rewarded.InvokeAd(Request("first"));

        Assert.Equal(["first fallback"], _ran);
    }

    [Fact]
    public void Every_20_s_a_load_is_asked_for_while_no_ad_is_ready()
    {
        int loads = _rig.ScriptedRewarded.Loads;
        // 19.5 s is 1170 frames; the 60 after them pass the 20 s mark, where one load is due.
        _rig.Seconds(19.5f);
        Assert.Equal(loads, _rig.ScriptedRewarded.Loads);
        _rig.Seconds(1f);
        Assert.Equal(loads + 1, _rig.ScriptedRewarded.Loads);

        Loaded();
        // The ad made ready is not shown, so it is still ready when the next 20 s mark passes and
        // no load is added.
        _rig.Seconds(20f);
        Assert.Equal(loads + 1, _rig.ScriptedRewarded.Loads);
    }

    public void Dispose()
    {
        // The aggregator is reached statically and outlives the test, so a subscription left
        // behind would keep this instance alive and counting.
        EventAggregator.Unsubscribe<RewardShowEvent>(OnRewardShow);
        _rig.Dispose();
    }
}
