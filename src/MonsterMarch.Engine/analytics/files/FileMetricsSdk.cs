/*
 * Passes metrics events to an AnalyticsFile, which holds them in memory until Activate and then
 * writes them in order.
 */
namespace MonsterMarch.Engine;

/// <summary>The app-metrics service on the desktop.</summary>
public sealed class FileMetricsSdk : IMetricsSdk
{
    private readonly AnalyticsFile _file;

    public FileMetricsSdk(AnalyticsFile file) => _file = file;

    public void Activate() => _file.Activate();

    public void ReportEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => _file.Write(name, parameters);
}
