namespace Core.Analytics;

/// <summary>One ad report.</summary>
public sealed class VideoAdsData
{
    public AdType CurrentAdType;
    public string Placement = "";

    /// <summary>"success", "fail", "start", "watched", "clicked" or "canceled".</summary>
    public string Result = "";

    public bool Internet;
    public string Network = "";

    /// <summary>Set for rewarded ads only.</summary>
    public string? Reason;
}
