namespace Core.Ads;

/// <summary>How the house-ad network answers a load.</summary>
public enum AdFill
{
    /// <summary>Every load brings an ad.</summary>
    Fill,

    /// <summary>Every load answers that there is no ad to show.</summary>
    NoFill,

    /// <summary>Every load fails as it would without a network.</summary>
    Offline,
}
