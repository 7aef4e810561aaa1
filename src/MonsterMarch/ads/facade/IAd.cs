using Core.Analytics;

namespace Core.Ads;

/// <summary>The handler of one kind of advertisement.</summary>
public interface IAd
{
    void InvokeAd(AdsInvokeData data);
    bool IsAdReady();
    void InitAnalyticManager(AnalyticManager analyticManager);
}
