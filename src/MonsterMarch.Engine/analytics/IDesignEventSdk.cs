namespace MonsterMarch.Engine;

/// <summary>The design-event service: named events with custom fields, and the ads' impression revenue.</summary>
public interface IDesignEventSdk : IAnalyticsSdk
{
    void Initialize();

    /// <param name="mergeFields">Whether the service may add its own global fields to these.</param>
    void NewDesignEvent(string name, IReadOnlyList<AnalyticsParameter> customFields, bool mergeFields);

    void AdImpression(AdInfo ad);
}
