using Core.Ads;
using Core.Analytics;

namespace MonsterMarch.Tests.UI;

/// <summary>A rewarded ad that is always there and never finishes, so the screen stays as it is.</summary>
internal sealed class UnansweredRewardedAd : IAd
{
    public int Requests { get; private set; }

    public void InvokeAd(AdsInvokeData data) => Requests++;

    public bool IsAdReady() => true;

    public void InitAnalyticManager(AnalyticManager analyticManager) { }
}
