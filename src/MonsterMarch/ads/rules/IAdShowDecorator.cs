namespace Core.Ads;

/// <summary>An interstitial handler that asks its rules before it shows an ad.</summary>
public interface IAdShowDecorator : IAdShowRules
{
    void RegisterRules(IAdShowRules rule);

    /// <summary>Asks the network for the next interstitial.</summary>
    void PrepareInterstitialAds();

    /// <summary>An interstitial was closed or could not be displayed.</summary>
    event Action? OnInterstitialShowed;

    /// <summary>A request was refused by a rule.</summary>
    event Action? OnInterstitialBlocked;
}
