using Core.Ads;
using Tools;

namespace Ad.Reward;

/// <summary>At most one rewarded request a second passes.</summary>
public sealed class RewardPeriodRule : IAdShowRules
{
    public const float InvokationDuration = 1.0f;

    private readonly Action _allow;
    private bool _isAdAllowed = true;

    public RewardPeriodRule() => _allow = () => _isAdAllowed = true;

    public bool CanShowAds()
    {
        if (!_isAdAllowed) return false;
        _isAdAllowed = false;
        CoroutineManager.DelayAction(InvokationDuration, _allow);
        return true;
    }
}
