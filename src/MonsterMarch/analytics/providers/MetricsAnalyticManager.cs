/*
 * Passes the level funnel and monster purchases to the metrics SDK during the report itself,
 * keeping no state. Event names and the level parameter match those in MainAnalyticManager, so a
 * name changed in one class has to be changed in the other for the two services to stay
 * comparable. Ad, currency and session reports are ignored.
 */
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The metrics service's events: the level funnel without the numbered starts, and epic monsters.</summary>
public sealed class MetricsAnalyticManager : IAnalytic
{
    private readonly IMetricsSdk _sdk;

    public MetricsAnalyticManager(IMetricsSdk sdk) => _sdk = sdk;

    public void LevelStarted(int gameLevel, GeneralEventData generalEventData) => _sdk.ReportEvent("qv_level_started", EventParameters.Level(gameLevel));

    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData) =>
        _sdk.ReportEvent("qv_level_finished", EventParameters.Level(gamelevel));

    /// <summary>
    /// The time spent and the general figures are not sent; the level is the only parameter.
    /// </summary>
    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) =>
        _sdk.ReportEvent("qv_level_fail", EventParameters.Level(gameLevel));

    public void LevelRestart(int gameLevel) => _sdk.ReportEvent("qv_level_restart", EventParameters.Level(gameLevel));

    /// <summary>
    /// Level 7 gives qv_level7_finished, in addition to the plain qv_level_finished that
    /// LevelFinished sends.
    /// </summary>
    public void LevelNFinished(int gamelevel) =>
        _sdk.ReportEvent(EventParameters.Numbered("qv_level{0}_finished", gamelevel), EventParameters.Level(gamelevel));

    public void LevelNFailedRunner(int gameLevel) =>
        _sdk.ReportEvent(EventParameters.Numbered("level{0}_failed_runner", gameLevel), EventParameters.Level(gameLevel));

    public void LevelNFailedBattle(int gameLevel) =>
        _sdk.ReportEvent(EventParameters.Numbered("level{0}_failed_battle", gameLevel), EventParameters.Level(gameLevel));

    /// <summary>
    /// monsterId is left out here, so this service tells monsters apart by name only.
    /// </summary>
    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) =>
        _sdk.ReportEvent("qv_inapp_monster", [AnalyticsParameter.Of("level", gameLevel), AnalyticsParameter.Of("monsterName", monsterName)]);

    /// <summary>
    /// Starts reach this service only as qv_level_started, with the level as a parameter.
    /// </summary>
    public void LevelNStarted(int gamelevel) { }

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) { }

    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void GameStart(int sessionCount, GeneralEventData generalEventData) { }

    public void SessionStart() { }

    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) { }
}
