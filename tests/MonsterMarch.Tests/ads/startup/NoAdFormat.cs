using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>An ad format that never has an ad: every load fails and nothing is ever shown.</summary>
internal sealed class NoAdFormat : IAdFormat
{
    public const string NoNetworkReason = "no ad network";

    public event Action<string, string>? LoadFailed;

    public event Action<AdInfo>? DisplayFailed;

    // Never raised: no ad ever loads, shows or pays.
    public event Action<AdInfo>? Loaded { add { } remove { } }

    public event Action<AdInfo>? Displayed { add { } remove { } }

    public event Action<AdInfo>? Clicked { add { } remove { } }

    public event Action<AdInfo>? Hidden { add { } remove { } }

    public event Action<AdInfo>? RevenuePaid { add { } remove { } }

    public event Action<AdInfo>? RewardReceived { add { } remove { } }

    public void Load(string adUnitId) => LoadFailed?.Invoke(adUnitId, NoNetworkReason);

    public bool IsReady(string adUnitId) => false;

    public void Show(string adUnitId) => DisplayFailed?.Invoke(new AdInfo(adUnitId, "", "", 0));

    public AdInfo? CurrentAd(string adUnitId) => null;
}
