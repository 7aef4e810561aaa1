using System.Globalization;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The parameter lists the providers share: the level, and the six general figures in their fixed order.</summary>
public static class EventParameters
{
    public static AnalyticsParameter[] Level(int level) => [AnalyticsParameter.Of("level", level)];

    /// <summary>"qv_level{0}_started" with level 7 is "qv_level7_started".</summary>
    public static string Numbered(string pattern, int number) => string.Format(CultureInfo.InvariantCulture, pattern, number);

    public static void AddGeneral(List<AnalyticsParameter> fields, GeneralEventData general)
    {
        fields.Add(AnalyticsParameter.Of("user_level", general.UserLevel));
        fields.Add(AnalyticsParameter.Of("last_level", general.LastLevel));
        fields.Add(AnalyticsParameter.Of("total_playtime_min", general.TotalPlaytimeMin));
        fields.Add(AnalyticsParameter.Of("total_playtime_sec", general.TotalPlaytimeSec));
        fields.Add(AnalyticsParameter.Of("days_in_game", general.DaysInGame));
        fields.Add(AnalyticsParameter.Of("session_number", general.SessionNumber));
    }
}
