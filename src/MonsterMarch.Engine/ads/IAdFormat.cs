namespace MonsterMarch.Engine;

/// <summary>One ad format (interstitial or rewarded) of an <see cref="IAdMediation"/>.</summary>
public interface IAdFormat
{
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad; <see cref="Displayed"/> is raised inside this call, or <see cref="DisplayFailed"/>.</summary>
    void Show(string adUnitId);

    /// <summary>The ad loaded or on screen for that unit; none when the network has nothing.</summary>
    AdInfo? CurrentAd(string adUnitId);

    event Action<AdInfo>? Loaded;

    /// <summary>The ad unit id and the reason the load failed.</summary>
    event Action<string, string>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    /// <summary>The ad was closed; for a rewarded ad always after <see cref="RewardReceived"/>.</summary>
    event Action<AdInfo>? Hidden;

    event Action<AdInfo>? RevenuePaid;

    /// <summary>Raised by rewarded ads only, once the player has watched long enough.</summary>
    event Action<AdInfo>? RewardReceived;
}
