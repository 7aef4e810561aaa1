namespace MonsterMarch.Engine;

/// <summary>
/// The ad network the game shows its ads through. Calls and callbacks happen on the game thread.
/// The network starts once (<see cref="Initialize"/>), announces it with <see cref="Started"/> and
/// then serves full-screen ads of two formats by ad unit id.
/// </summary>
public interface IAdMediation
{
    /// <summary>Given before <see cref="Initialize"/>; a secret of the deployment, never logged or stored by the game.</summary>
    void SetSdkKey(string sdkKey);

    bool IsInitialized { get; }

    /// <summary>The configuration the network started with; none until <see cref="Started"/>.</summary>
    AdSdkConfiguration? Configuration { get; }

    /// <summary>Starts the network; <see cref="Started"/> follows, inside this call or later.</summary>
    void Initialize();

    event Action<AdSdkConfiguration>? Started;

    /// <summary>The player agreed (or not) to personalised ads.</summary>
    void SetHasUserConsent(bool hasConsent);

    IAdFormat Interstitial { get; }

    IAdFormat Rewarded { get; }
}
