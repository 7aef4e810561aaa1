namespace Core.Analytics;

/// <summary>Which providers the hub creates; all of them unless a scene turns some off.</summary>
public sealed record AnalyticsSwitches(bool Main, bool DesignEvent, bool Metrics, bool Attribution)
{
    public static AnalyticsSwitches All { get; } = new(true, true, true, true);

    public static AnalyticsSwitches None { get; } = new(false, false, false, false);
}
