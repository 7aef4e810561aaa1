/*
 * Adds named events with parameters to the activation of IAnalyticsSdk.
 */
namespace MonsterMarch.Engine;

/// <summary>The app-metrics service.</summary>
public interface IMetricsSdk : IAnalyticsSdk
{
    void ReportEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
