using Core.Ads;
using Core.Analytics;

namespace MonsterMarch.Tests.Flow;

/// <summary>A rewarded ad that is always there and always watched to the end.</summary>
internal sealed class WatchedRewardedAd : IAd
{
    public List<string> Reasons { get; } = new();

    public void InvokeAd(AdsInvokeData data)
    {
        Reasons.Add(data.Reason);
        data.SuccessCallback?.Invoke();
    }

    public bool IsAdReady() => true;
    public void InitAnalyticManager(AnalyticManager analyticManager) { }
}
