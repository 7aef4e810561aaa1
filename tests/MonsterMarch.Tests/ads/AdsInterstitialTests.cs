/*
 * Checks when an interstitial ad is shown, that the game flow continues either way, what gets
 * reported and how failed loads are retried. xUnit creates a new instance of the class for each
 * case, so the rig and the counter start fresh. A test drives the rig's clock, preferences, level
 * and scripted ad format by hand, sends a request through InvokeAd and then reads the counts. Most
 * tests start from LoadedAtLevel, which leaves an ad ready to show.
 */
using System.Globalization;
using Ad.Interstitial;
using Core.Ads;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Ads;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// these post through the static EventAggregator.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public sealed class AdsInterstitialTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private int _continued;

    /// <summary>
    /// Counts the runs instead of setting a flag, so a callback that runs twice is caught as 2.
    /// </summary>
    private AdsInvokeData Request() => new() { SuccessCallback = () => _continued++ };

    /// <summary>
    /// With the load already answered, only the level and period rules are left to stop a request.
    /// Level 3 passes the level rule and level 2 does not.
    /// </summary>
    private AdsInterstitial LoadedAtLevel(int level)
    {
        _rig.Progression.CurrentLevel.SetValue(level);
        var interstitial = _rig.Interstitial();
        _rig.ScriptedInterstitial.AnswerLoad(AdsRig.InterstitialUnit);
        return interstitial;
    }

    /// <summary>
    /// What the preferences hold under the delay key before the request. Exactly 25 s must still
    /// block and 26 s must pass, which pins the limit as "more than", not "at least".
    /// </summary>
    public enum Stored { Nothing, RewardTwentySecondsAgo, ExactlyTwentyFiveSeconds, TwentySixSeconds, Garbage, AnInteger }

    [Theory]
    [InlineData(Stored.Nothing, true)]
    [InlineData(Stored.RewardTwentySecondsAgo, false)]
    [InlineData(Stored.ExactlyTwentyFiveSeconds, false)]
    [InlineData(Stored.TwentySixSeconds, true)]
    [InlineData(Stored.Garbage, true)]
    [InlineData(Stored.AnInteger, true)]
    public void The_period_rule_lets_an_interstitial_through_only_more_than_25_s_after_the_stored_time(Stored stored, bool shown)
    {
        using var log = LogCapture.Start();
        var interstitial = LoadedAtLevel(3);
        // Read before the clock advances, so it is the moment the wait is measured from. Ticks as
        // invariant text is the form the ads code itself stores.
        string then = _rig.Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        switch (stored)
        {
            case Stored.RewardTwentySecondsAgo:
                // Here the time is stored by the code that reacts to the reward event, not written
                // by the test.
                EventAggregator.Post(this, new RewardShowEvent());
                _rig.Clock.Advance(TimeSpan.FromSeconds(20));
                break;
            case Stored.ExactlyTwentyFiveSeconds:
                _rig.Preferences.SetString(InterPeriodRule.ShowadDelayKey, then);
                _rig.Clock.Advance(TimeSpan.FromSeconds(25));
                break;
            case Stored.TwentySixSeconds:
                _rig.Preferences.SetString(InterPeriodRule.ShowadDelayKey, then);
                _rig.Clock.Advance(TimeSpan.FromSeconds(26));
                break;
            case Stored.Garbage:
                _rig.Preferences.SetString(InterPeriodRule.ShowadDelayKey, "yesterday at noon");
                break;
            case Stored.AnInteger:
                // The key otherwise holds text, so this covers a value of the wrong type, where
                // the case above covers text that cannot be parsed.
                _rig.Preferences.SetInt(InterPeriodRule.ShowadDelayKey, 12);
                break;
        }

        interstitial.InvokeAd(Request());

        Assert.Equal(shown ? 1 : 0, _rig.ScriptedInterstitial.Shows);
        // The flow goes on once whether the ad was shown or held back.
        Assert.Equal(1, _continued);
        // A missing value also lets the ad through, but without the warning.
        bool unreadable = stored is Stored.Garbage or Stored.AnInteger;
        Assert.Equal(unreadable, log.Contains(LogLevel.Warning, "\"ShowadDelay\" is unreadable and counts as absent"));
    }

    [Fact]
    public void A_paid_reward_and_a_closed_interstitial_store_the_time_and_flush_it()
    {
        var interstitial = LoadedAtLevel(3);
        EventAggregator.Post(this, new RewardShowEvent());
        // The flush count is compared along with the time, so a value that is set but not flushed
        // fails the test.
        Assert.Equal((_rig.Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture), 1),
            (_rig.Preferences.GetString(InterPeriodRule.ShowadDelayKey), _rig.Preferences.Flushes));

        // 30 s is past the 25 s limit, so this request shows the ad, and closing it must store the
        // later time with a second flush.
        _rig.Clock.Advance(TimeSpan.FromSeconds(30));
        interstitial.InvokeAd(Request());
        _rig.ScriptedInterstitial.Close();
        Assert.Equal((_rig.Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture), 2),
            (_rig.Preferences.GetString(InterPeriodRule.ShowadDelayKey), _rig.Preferences.Flushes));

        // Another ad is made ready, so the period rule is what keeps the count at 1: no time has
        // passed since the close.
        _rig.ScriptedInterstitial.AnswerLoad(AdsRig.InterstitialUnit);
        interstitial.InvokeAd(Request());
        Assert.Equal(1, _rig.ScriptedInterstitial.Shows);
    }

    [Fact]
    public void At_level_2_every_request_is_blocked_the_flow_goes_on_a_load_is_asked_for_and_nothing_is_reported()
    {
        var interstitial = LoadedAtLevel(2);
        int blocked = 0;
        interstitial.OnInterstitialBlocked += () => blocked++;
        // Taken after the first load was answered, so the expected + 1 is the load asked for by
        // the blocked request.
        int loads = _rig.ScriptedInterstitial.Loads;

        interstitial.InvokeAd(Request());

        Assert.Equal((1, 0, 1, loads + 1), (_continued, _rig.ScriptedInterstitial.Shows, blocked, _rig.ScriptedInterstitial.Loads));
        Assert.Empty(_rig.Reports.AdReports);
    }

    [Fact]
    public void The_first_request_of_a_fresh_install_at_level_3_shows_the_loaded_ad()
    {
        using var log = LogCapture.Start();
        var interstitial = LoadedAtLevel(3);
        interstitial.InvokeAd(Request());

        Assert.Equal(1, _rig.ScriptedInterstitial.Shows);
        // The test neither clicks nor closes the ad, so "watched" comes from showing it.
        Assert.Equal(["VideoAdsTriggered success", "VideoAdsStarted start", "VideoAdsComplete watched"], _rig.Reports.AdReports);
        Assert.All(_rig.Reports.AdRecords, record => Assert.Equal(("interstitial_placement", "Scripted", true, Core.AdType.Interstitial),
            (record.Placement, record.Network, record.Internet, record.CurrentAdType)));
        Assert.True(log.Contains(LogLevel.Info, "InvokeAd True"));
    }

    public enum Outcome { DisplayedThenClickedAndClosed, DisplayFailed, NotReady, Blocked }

    [Theory]
    [InlineData(Outcome.DisplayedThenClickedAndClosed, new[] { "VideoAdsTriggered success", "VideoAdsStarted start", "VideoAdsComplete watched", "VideoAdsComplete clicked", "VideoAdsComplete canceled" })]
    [InlineData(Outcome.DisplayFailed, new[] { "VideoAdsTriggered success", "VideoAdsStarted start" })]
    [InlineData(Outcome.NotReady, new[] { "VideoAdsTriggered fail" })]
    [InlineData(Outcome.Blocked, new string[0])]
    public void The_continuation_runs_exactly_once_per_request(Outcome outcome, string[] reports)
    {
        _rig.Progression.CurrentLevel.SetValue(outcome == Outcome.Blocked ? 1 : 3);
        var interstitial = _rig.Interstitial();
        // NotReady leaves the load unanswered, so the request finds no ad.
        if (outcome != Outcome.NotReady) _rig.ScriptedInterstitial.AnswerLoad(AdsRig.InterstitialUnit);
        // Has to be set before InvokeAd, since it acts on the next display.
        _rig.ScriptedInterstitial.FailNextDisplay = outcome == Outcome.DisplayFailed;

        interstitial.InvokeAd(Request());
        // The continuation has already run here, before any click or close.
        Assert.Equal(1, _continued);
        if (outcome == Outcome.DisplayedThenClickedAndClosed)
        {
            _rig.ScriptedInterstitial.Click();
            _rig.ScriptedInterstitial.Close();
        }
        // Lets a second of world time pass, so that a late second call would show in the next
        // check.
        _rig.Seconds(1f);

        Assert.Equal(1, _continued);
        Assert.Equal(reports, _rig.Reports.AdReports);
    }

    [Fact]
    public void Failed_loads_wait_2_4_8_16_32_64_and_64_s_and_a_load_that_succeeds_starts_again_at_2()
    {
        _rig.Interstitial();
        var format = _rig.ScriptedInterstitial;
        var waits = new List<int>();
        for (int failure = 0; failure < 7; failure++)
        {
            int loads = format.Loads;
            format.FailLoad(AdsRig.InterstitialUnit);
            int frames = 0;
            // The limit of 6000 frames is 100 s of simulated time, above the longest expected wait
            // of 64 s. A retry that never comes thus gives a wrong number instead of an endless
            // loop.
            while (format.Loads == loads && frames < 100 * 60)
            {
                _rig.World.Step(1f / 60f);
                frames++;
            }
            // Rounding absorbs a frame of delay: 121 frames are 2.02 s and count as 2.
            waits.Add((int)Math.Round(frames / 60.0));
        }
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits);

        format.AnswerLoad(AdsRig.InterstitialUnit);
        int before = format.Loads;
        format.FailLoad(AdsRig.InterstitialUnit);
        // The two checks bracket the delay, with no load at 1.9 s and one by 2.1 s. Without the
        // reset the wait would still be 64 s.
        _rig.Seconds(1.9f);
        Assert.Equal(before, format.Loads);
        _rig.Seconds(0.2f);
        Assert.Equal(before + 1, format.Loads);
    }

    public void Dispose() => _rig.Dispose();
}
