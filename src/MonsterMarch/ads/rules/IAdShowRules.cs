namespace Core.Ads;

/// <summary>One rule that may forbid an ad right now.</summary>
public interface IAdShowRules
{
    bool CanShowAds();
}
