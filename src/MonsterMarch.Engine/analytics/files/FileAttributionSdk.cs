namespace MonsterMarch.Engine;

/// <summary>The attribution service on the desktop: its milestones, each with its text values.</summary>
public sealed class FileAttributionSdk : IAttributionSdk
{
    private readonly AnalyticsFile _file;

    public FileAttributionSdk(AnalyticsFile file) => _file = file;

    public void Activate() => _file.Activate();

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var parameters = new List<AnalyticsParameter>(values.Count);
        foreach (var (key, value) in values) parameters.Add(AnalyticsParameter.Of(key, value));
        _file.Write(name, parameters);
    }
}
