/*
 * Stands in for five analytics services with one object, so that calls to different services land
 * in a single list and their relative order can be checked. Tests hand Sdks to the code under
 * test, then read Lines or filter it by service with Of. Callbacks are answered synchronously, so
 * no frame or wait is needed between a call and its result.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Analytics;

/// <summary>
/// Scripted analytics services: each call is written down as one line, "service event key=value …",
/// in the order made. The main service's dependency check answers as <see cref="DependenciesAvailable"/> says.
/// </summary>
internal sealed class RecordingAnalyticsSdks : IMainAnalyticsSdk, IDesignEventSdk, IMetricsSdk, IAttributionSdk, ISocialSdk
{
    public RecordingAnalyticsSdks() => Sdks = new AnalyticsSdks(this, this, this, this, this);

    public AnalyticsSdks Sdks { get; }

    public List<string> Lines { get; } = new();

    public bool DependenciesAvailable { get; set; } = true;

    public bool IsInitialized { get; set; }

    public Action<bool>? GameShown { get; private set; }

    /// <summary>
    /// The added space makes the service a whole first word. The bare "activate" line has no space
    /// after it, so Of does not find it, and it must be looked up in Lines.
    /// </summary>
    public IEnumerable<string> Of(string service) => Lines.Where(line => line.StartsWith(service + " ", StringComparison.Ordinal));

    public void CheckAndFixDependencies(Action<bool> completed) => completed(DependenciesAvailable);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record("main", name, parameters);

    public void Activate() => Lines.Add("activate");

    public void Initialize() => Lines.Add("design initialize");

    public void NewDesignEvent(string name, IReadOnlyList<AnalyticsParameter> customFields, bool mergeFields) => Record("design", name, customFields);

    public void AdImpression(AdInfo ad) => Lines.Add($"design ad_impression {ad.NetworkName} {ad.Revenue}");

    public void ReportEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record("metrics", name, parameters);

    /// <summary>
    /// The parameters follow the dictionary's own enumeration order, which therefore shows in the
    /// recorded line.
    /// </summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Record("attribution", name, values.Select(pair => AnalyticsParameter.Of(pair.Key, pair.Value)).ToList());

    /// <summary>
    /// Adds no line. IsInitialized is set before the callback runs, so code inside it already sees
    /// true; gameShown is only stored, for a test to call later.
    /// </summary>
    public void Initialize(Action initialized, Action<bool> gameShown)
    {
        IsInitialized = true;
        GameShown = gameShown;
        initialized();
    }

    public void ActivateApp() => Lines.Add("social app_activated");

    private void Record(string service, string name, IEnumerable<AnalyticsParameter> parameters)
    {
        var parts = parameters.Select(p => p.ToString());
        Lines.Add(string.Join(' ', new[] { service, name }.Concat(parts)));
    }
}
