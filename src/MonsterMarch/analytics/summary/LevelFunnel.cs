namespace Core.Analytics;

/// <summary>One level's line of the funnel. Starts are counted once per level number and install, as the main service hears them.</summary>
public sealed class LevelFunnel
{
    public int Started { get; set; }
    public int Finished { get; set; }
    public int Failed { get; set; }
    public int FailedInRunner { get; set; }
    public int FailedInBattle { get; set; }
}
