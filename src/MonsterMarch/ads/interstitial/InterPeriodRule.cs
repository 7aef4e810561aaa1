using System.Globalization;
using Core.Ads;
using Core.Events;
using MonsterMarch.Engine;

namespace Ad.Interstitial;

/// <summary>
/// An interstitial only more than 25 s after the last one was closed or failed to display, or after the
/// last rewarded ad paid. The time lives in the preferences, so the pause survives a restart.
/// </summary>
public sealed class InterPeriodRule : IAdShowRules, IDisposable
{
    public const string ShowadDelayKey = "ShowadDelay";

    private readonly float _delay = 25f;
    private readonly IPreferences _preferences;
    private readonly IClock _clock;
    private readonly IAdShowDecorator _interstitial;
    private readonly Action _resetTimer;

    public InterPeriodRule(IAdShowDecorator interstitial, IPreferences preferences, IClock clock)
    {
        _interstitial = interstitial;
        _preferences = preferences;
        _clock = clock;
        _resetTimer = ResetTimer;
        _interstitial.OnInterstitialShowed += _resetTimer;
        EventAggregator.Subscribe<RewardShowEvent>(OnRewardShow);
    }

    public bool CanShowAds()
    {
        if (!_preferences.HasKey(ShowadDelayKey)) return true;
        string stored = _preferences.GetString(ShowadDelayKey);
        // A value this game did not write counts as no value: the rule must never lock interstitials out for good.
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"The stored time of the last ad \"{ShowadDelayKey}\" is unreadable and counts as absent");
            return true;
        }
        return (_clock.UtcNow - new DateTime(ticks, DateTimeKind.Utc)).TotalSeconds > _delay;
    }

    public void Dispose()
    {
        _interstitial.OnInterstitialShowed -= _resetTimer;
        EventAggregator.Unsubscribe<RewardShowEvent>(OnRewardShow);
    }

    private void OnRewardShow(object? sender, RewardShowEvent e) => ResetTimer();

    // Universal time: a change of the local clock's offset neither blocks ads for an hour nor lets them through early.
    private void ResetTimer()
    {
        _preferences.SetString(ShowadDelayKey, _clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        _preferences.Save();
    }
}
