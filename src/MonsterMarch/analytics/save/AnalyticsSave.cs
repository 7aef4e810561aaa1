using System.Globalization;
using System.Text.Json.Nodes;
using Core.Storage;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The analytics figures kept across runs: sessions, reported levels, counters and playtime.</summary>
public sealed class AnalyticsSave : IStoragableDictionary
{
    public const string SectionKey = "AnalyticsSave";

    /// <summary>The separators are the current culture's, as the device that wrote the date reads it back.</summary>
    public const string StartDateTimePattern = "MM/dd/yyyy HH:mm:ss";

    private const string EventNStartKey = "EventNStart";
    private const string EventStartKey = "EventStart";
    private const string EventStateKey = "EventState";
    private const string StartDateTimeKey = "StartDateTime";
    private const string SessionsCountKey = "SessionsCount";
    private const string CurrencySpentCountKey = "CurrencySpentCount";
    private const string CurrencyGainCountKey = "CurrencyGainCount";
    private const string AdsViewdKey = "AdsViewd";

    public int EventNStart = -1;
    public int EventStart = -1;
    public int SessionsCount;
    public int CurrencySpentCount;
    public int CurrencyGainCount;
    public DateTime StartDateTime;
    public SessionEventState EventState;

    /// <summary>Seconds of play since install, with the fraction; saved without it. The minutes come from them.</summary>
    public double TotalSeconds;

    public int AdsViewd;

    private readonly IClock _clock;

    /// <param name="clock">Dates a start date that the file no longer holds readably.</param>
    public AnalyticsSave(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    /// <summary>The same playtime in minutes, with the fraction.</summary>
    public double TotalMinutes => TotalSeconds / 60.0;

    public bool IsLoaded { get; set; }

    /// <summary>Raised after every load, with or without stored figures.</summary>
    public event Action? OnLoad;

    /// <summary>Raised before the figures are written, so the playtime can be brought up to now.</summary>
    public event Action? OnSave;

    public void Save(JsonObject data)
    {
        OnSave?.Invoke();
        data[SectionKey] = new JsonObject
        {
            [EventNStartKey] = EventNStart,
            [EventStartKey] = EventStart,
            [EventStateKey] = (int)EventState,
            [StartDateTimeKey] = StartDateTime.ToString(StartDateTimePattern, CultureInfo.CurrentCulture),
            [SessionsCountKey] = SessionsCount,
            [CurrencySpentCountKey] = CurrencySpentCount,
            [CurrencyGainCountKey] = CurrencyGainCount,
            [TotalPlaytimeCounter.SaveString] = (int)TotalMinutes,
            [TotalPlaytimeCounter.SecondsSaveString] = (int)TotalSeconds,
            [AdsViewdKey] = AdsViewd,
        };
    }

    public void Load(JsonObject data)
    {
        if (SaveSection.TryFind(data, SectionKey, out var section)) LoadSection(section);
        IsLoaded = true;
        OnLoad?.Invoke();
    }

    // Entry by entry. The last six keys came in later builds; a file without them keeps the initial values.
    private void LoadSection(JsonObject section)
    {
        var entries = new SaveEntries(section, SectionKey);
        if (entries.TryReadCount(EventNStartKey, -1, int.MaxValue, out int eventNStart)) EventNStart = eventNStart;
        if (entries.TryReadCount(EventStartKey, -1, int.MaxValue, out int eventStart)) EventStart = eventStart;
        if (entries.TryReadKind(EventStateKey, out SessionEventState eventState)) EventState = eventState;
        LoadStartDate(entries);
        SessionsCount = entries.ReadOptionalCount(SessionsCountKey, 0, int.MaxValue) ?? SessionsCount;
        CurrencySpentCount = entries.ReadOptionalCount(CurrencySpentCountKey, 0, int.MaxValue) ?? CurrencySpentCount;
        CurrencyGainCount = entries.ReadOptionalCount(CurrencyGainCountKey, 0, int.MaxValue) ?? CurrencyGainCount;
        // The seconds are the playtime; the whole minutes beside them only stand in for a file without them.
        int? totalMinutes = entries.ReadOptionalCount(TotalPlaytimeCounter.SaveString, 0, int.MaxValue);
        TotalSeconds = entries.ReadOptionalCount(TotalPlaytimeCounter.SecondsSaveString, 0, int.MaxValue) ?? totalMinutes * 60.0 ?? TotalSeconds;
        AdsViewd = entries.ReadOptionalCount(AdsViewdKey, 0, int.MaxValue) ?? AdsViewd;
        Log.Info($"Load session {EventState}");
    }

    // A date no culture reads is replaced by today's, so that the days in the game stay a sensible figure.
    private void LoadStartDate(SaveEntries entries)
    {
        if (SaveSection.TryReadString(entries.Values, StartDateTimeKey, out string? text) && TryParseStartDate(text, out var start))
        {
            StartDateTime = start;
            return;
        }
        StartDateTime = _clock.Now;
        entries.Repair(StartDateTimeKey, $"{SaveSection.Show(entries.Values[StartDateTimeKey])} is not a date in the pattern {StartDateTimePattern}; "
            + $"replaced by {StartDateTime.ToString(StartDateTimePattern, CultureInfo.InvariantCulture)}");
    }

    // A file copied from a device with another culture may still be in the invariant form.
    private static bool TryParseStartDate(string text, out DateTime value) =>
        DateTime.TryParseExact(text, StartDateTimePattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
        || DateTime.TryParseExact(text, StartDateTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
