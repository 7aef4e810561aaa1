namespace Core.Ads;

/// <summary>One request for an advertisement: what to do after it, after a failure, and when none can be shown.</summary>
public sealed class AdsInvokeData
{
    /// <summary>For an interstitial the caller's continuation; for a rewarded ad the reward.</summary>
    public Action? SuccessCallback;

    public Action? FailureCallback;

    /// <summary>The rewarded ad's fallback when no ad can be shown.</summary>
    public Action? SafeResponce;

    /// <summary>The rewarded ad's reason tag; empty for interstitials.</summary>
    public string Reason = "";
}
