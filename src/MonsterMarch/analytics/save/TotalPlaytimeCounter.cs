using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// Adds the wall-clock time since the last accumulation to the saved playtime, so time in the
/// background counts too.
/// </summary>
public sealed class TotalPlaytimeCounter
{
    /// <summary>The saved names of the two totals.</summary>
    public const string SaveString = "TotalMinutes";
    public const string SecondsSaveString = "TotalSeconds";

    private readonly AnalyticsSave _analyticsSave;
    private readonly IClock _clock;
    private DateTime _oldDate;

    public TotalPlaytimeCounter(AnalyticsSave analyticsSave, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(analyticsSave);
        ArgumentNullException.ThrowIfNull(clock);
        _analyticsSave = analyticsSave;
        _clock = clock;
        Load();
        _analyticsSave.OnSave += Save;
    }

    public void Save() => Accumulate();

    public int GetMinutes()
    {
        Accumulate();
        return (int)_analyticsSave.TotalMinutes;
    }

    public int GetSeconds()
    {
        Accumulate();
        return (int)_analyticsSave.TotalSeconds;
    }

    public void Load() => _oldDate = _clock.UtcNow;

    private void Accumulate()
    {
        // UTC, so that a daylight-saving change neither adds an hour nor takes one away.
        var now = _clock.UtcNow;
        var elapsed = now - _oldDate;
        _oldDate = now;
        // A clock set back must not take playtime away.
        if (elapsed <= TimeSpan.Zero) return;
        _analyticsSave.TotalSeconds += elapsed.TotalSeconds;
    }
}
