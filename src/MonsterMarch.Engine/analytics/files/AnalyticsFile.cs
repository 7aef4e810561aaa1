namespace MonsterMarch.Engine;

/// <summary>
/// The file one analytics service writes its events to. Events given before the service is switched
/// on wait in memory and go out, in order, when it is.
/// </summary>
public sealed class AnalyticsFile
{
    private readonly AnalyticsFileWriter _writer;
    private readonly IClock _clock;
    private readonly List<(DateTime Utc, string Name, IReadOnlyList<AnalyticsParameter> Parameters)> _beforeActivation = new();

    public AnalyticsFile(AnalyticsFileWriter writer, string fileName, IClock clock, bool active = false)
    {
        _writer = writer;
        _clock = clock;
        FileName = fileName;
        IsActive = active;
    }

    public string FileName { get; }

    public bool IsActive { get; private set; }

    public void Activate()
    {
        if (IsActive) return;
        IsActive = true;
        foreach (var (utc, name, parameters) in _beforeActivation) _writer.Append(FileName, utc, name, parameters);
        _beforeActivation.Clear();
    }

    /// <summary>Writes the event as of now; the parameters must not change afterwards.</summary>
    public void Write(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var utc = _clock.UtcNow;
        if (IsActive) _writer.Append(FileName, utc, eventName, parameters);
        else _beforeActivation.Add((utc, eventName, parameters));
    }
}
