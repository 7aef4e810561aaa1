using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>
/// The one entry point for advertisements: forwards a request to the handler of its type, and
/// while no handler exists continues the caller's flow the way a missing ad would.
/// </summary>
public sealed class AdsManager
{
    private readonly Dictionary<AdType, IAd> _adManagerContainer = new();

    /// <summary>Puts the handler of one ad type in place.</summary>
    public void AddHandler(AdType adType, IAd handler) => _adManagerContainer[adType] = handler;

    public void InvokeAd(AdType adType, AdsInvokeData data)
    {
        bool hasHandler = _adManagerContainer.TryGetValue(adType, out var handler);
        Log.Info($"InvokeAd {true} {hasHandler} {adType}");
        if (hasHandler)
        {
            handler!.InvokeAd(data);
            return;
        }
        switch (adType)
        {
            case AdType.Interstitial:
                data.SuccessCallback?.Invoke();
                break;
            case AdType.Reward:
                data.SafeResponce?.Invoke();
                break;
        }
    }
}
