namespace Core.Ads;

/// <summary>The deployment's two ad unit identifiers.</summary>
public sealed record AdUnits(string InterstitialAdUnitId, string RewardedAdUnitId);
