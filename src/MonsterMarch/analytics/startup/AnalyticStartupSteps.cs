namespace Core.Analytics;

/// <summary>What the start-up sequence switches on, one step per frame, in the order the members stand.</summary>
public sealed record AnalyticStartupSteps(
    Action SwitchOnHub,
    Action SwitchOnAdsInitializer,
    Action SwitchOnAdsManager,
    Action StartAdsInit,
    Action SwitchOnDesignEventStarter,
    Action SwitchOnDesignEventSdk,
    Action SwitchOnMetricsSdk,
    Action SwitchOnAttributionSdk,
    Action SwitchOnRateUs,
    Action SwitchOnSocialAndMain);
