namespace Core.Ads;

public enum HouseAdKind
{
    /// <summary>Closable after a few seconds; pays nothing.</summary>
    Interstitial,

    /// <summary>Pays after it has been watched long enough; closable early without the reward.</summary>
    Rewarded,
}
