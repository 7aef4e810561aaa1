namespace Core.Analytics;

/// <summary>The ads of one reason (or the interstitials): how many began and how many ended on screen.</summary>
public sealed class AdFunnel
{
    public int Started { get; set; }
    public int Finished { get; set; }
}
