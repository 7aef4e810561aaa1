using Core.Ads;
using MonsterMarch.Engine;

namespace Ad.Reward;

/// <summary>
/// At most one rewarded request a second passes. The second is counted on unscaled time: the ad itself
/// holds the game's time, and a player who taps again a moment after closing one has waited far longer.
/// </summary>
public sealed class RewardPeriodRule : IAdShowRules
{
    public const float InvokationDuration = 1.0f;

    private readonly GameTime _time;
    private bool _isAdAllowed = true;
    private float _allowedAgainAt;

    public RewardPeriodRule(GameTime time) => _time = time;

    public bool CanShowAds()
    {
        if (!_isAdAllowed && _time.UnscaledTime < _allowedAgainAt) return false;
        _isAdAllowed = false;
        _allowedAgainAt = _time.UnscaledTime + InvokationDuration;
        return true;
    }
}
