namespace MonsterMarch.Engine;

/// <summary>The analytics services the game reports to.</summary>
public sealed record AnalyticsSdks(
    IMainAnalyticsSdk Main,
    IDesignEventSdk DesignEvent,
    IMetricsSdk Metrics,
    IAttributionSdk Attribution,
    ISocialSdk Social);
