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

    /// <summary>Minutes of play since install, with the fraction; saved without it.</summary>
    public double TotalMinutes;

    /// <summary>The same playtime in seconds, not a remainder of the minutes.</summary>
    public double TotalSeconds;

    public int AdsViewd;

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

    private void LoadSection(JsonObject section)
    {
        // The last six keys came in later builds; a file without them keeps the initial values.
        if (!SaveSection.TryReadInt(section, EventNStartKey, out int eventNStart)
            || !SaveSection.TryReadInt(section, EventStartKey, out int eventStart)
            || !SaveSection.TryReadEnum(section, EventStateKey, out SessionEventState eventState)
            || !SaveSection.TryReadString(section, StartDateTimeKey, out string? startDateTime)
            || !SaveSection.TryReadOptionalInt(section, SessionsCountKey, out int? sessionsCount)
            || !SaveSection.TryReadOptionalInt(section, CurrencySpentCountKey, out int? currencySpentCount)
            || !SaveSection.TryReadOptionalInt(section, CurrencyGainCountKey, out int? currencyGainCount)
            || !SaveSection.TryReadOptionalInt(section, TotalPlaytimeCounter.SaveString, out int? totalMinutes)
            || !SaveSection.TryReadOptionalInt(section, TotalPlaytimeCounter.SecondsSaveString, out int? totalSeconds)
            || !SaveSection.TryReadOptionalInt(section, AdsViewdKey, out int? adsViewd))
        {
            SaveSection.WarnMalformed(SectionKey);
            return;
        }
        EventNStart = eventNStart;
        EventStart = eventStart;
        EventState = eventState;
        if (TryParseStartDate(startDateTime, out var start)) StartDateTime = start;
        else Log.Warning($"StartDateTime \"{startDateTime}\" is not a date in the pattern {StartDateTimePattern}; keeping {StartDateTime}");
        SessionsCount = sessionsCount ?? SessionsCount;
        CurrencySpentCount = currencySpentCount ?? CurrencySpentCount;
        CurrencyGainCount = currencyGainCount ?? CurrencyGainCount;
        TotalMinutes = totalMinutes ?? TotalMinutes;
        TotalSeconds = totalSeconds ?? TotalSeconds;
        AdsViewd = adsViewd ?? AdsViewd;
        Log.Info($"Load session {EventState}");
    }

    // A file copied from a device with another culture may still be in the invariant form.
    private static bool TryParseStartDate(string text, out DateTime value) =>
        DateTime.TryParseExact(text, StartDateTimePattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
        || DateTime.TryParseExact(text, StartDateTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
