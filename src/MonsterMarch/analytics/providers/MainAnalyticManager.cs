/*
 * Maps a report to at most one LogEvent call, made during the report, with no queue and no state
 * of its own. Level events carry only the level, so the time spent and the general figures are
 * dropped. Ad starts and finishes share SendAdEvent, which picks the event name by ad type.
 * Currency, session, game start and ad trigger reports are accepted and ignored.
 */
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The main service's events: the level funnel, epic monsters and ad starts and finishes. Sent at once.</summary>
public sealed class MainAnalyticManager : IAnalytic
{
    private readonly IMainAnalyticsSdk _sdk;

    public MainAnalyticManager(IMainAnalyticsSdk sdk) => _sdk = sdk;

    public void LevelStarted(int gameLevel, GeneralEventData generalEventData)
    {
        Log.Warning($"[LevelStarted]  == {gameLevel}");
        _sdk.LogEvent("qv_level_started", EventParameters.Level(gameLevel));
    }

    /// <summary>
    /// Separate from LevelStarted: a start of level 7 is qv_level_started there and
    /// qv_level7_started here, both with level = 7, so the caller has to make both reports to get
    /// both events.
    /// </summary>
    public void LevelNStarted(int gamelevel)
    {
        Log.Warning("В аналитику попали");
        Log.Warning($"[LevelNStarted]  == {gamelevel}");
        _sdk.LogEvent(EventParameters.Numbered("qv_level{0}_started", gamelevel), EventParameters.Level(gamelevel));
    }

    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData) =>
        _sdk.LogEvent("qv_level_finished", EventParameters.Level(gamelevel));

    public void LevelNFinished(int gamelevel)
    {
        Log.Warning($"[LevelNFinished]  == {gamelevel}");
        _sdk.LogEvent(EventParameters.Numbered("qv_level{0}_finished", gamelevel), EventParameters.Level(gamelevel));
    }

    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) =>
        _sdk.LogEvent("qv_level_fail", EventParameters.Level(gameLevel));

    public void LevelRestart(int gameLevel)
    {
        Log.Warning($"[LevelRestart] == {gameLevel}");
        _sdk.LogEvent("qv_level_restart", EventParameters.Level(gameLevel));
    }

    public void LevelNFailedRunner(int gameLevel) =>
        _sdk.LogEvent(EventParameters.Numbered("level{0}_failed_runner", gameLevel), EventParameters.Level(gameLevel));

    public void LevelNFailedBattle(int gameLevel) =>
        _sdk.LogEvent(EventParameters.Numbered("level{0}_failed_battle", gameLevel), EventParameters.Level(gameLevel));

    /// <summary>
    /// The level is the one passed by the caller, and monsterId is sent under the key product_id.
    /// </summary>
    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId)
    {
        Log.Warning($"MonsterPurchased {gameLevel} {monsterName} {monsterId}");
        _sdk.LogEvent("qv_inapp_monster",
        [
            AnalyticsParameter.Of("level", gameLevel),
            AnalyticsParameter.Of("monsterName", monsterName),
            AnalyticsParameter.Of("product_id", monsterId),
        ]);
    }

    /// <summary>
    /// Both possible names are passed in, and SendAdEvent uses one of them or neither.
    /// </summary>
    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) =>
        SendAdEvent(videoAdsData, generalEventData, "qv_rewarded_started", "qv_interstitial_started");

    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData) =>
        SendAdEvent(videoAdsData, generalEventData, "qv_rewarded_finished", "qv_interstitial_finished");

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) { }

    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void GameStart(int sessionCount, GeneralEventData generalEventData) { }

    public void SessionStart() { }

    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) { }

    /// <summary>
    /// A rewarded ad sends level and reason, an interstitial only the level. There is no default
    /// case, so another ad type sends nothing, and a new type needs its own case and name here.
    /// </summary>
    private void SendAdEvent(VideoAdsData ad, GeneralEventData general, string rewardedName, string interstitialName)
    {
        // Ad reports have no level argument, so the level comes from the general figures.
        var level = AnalyticsParameter.Of("level", general.UserLevel);
        switch (ad.CurrentAdType)
        {
            case AdType.Reward:
                // A missing reason is sent as empty text, so the rewarded events have the same two
                // parameters each time.
                _sdk.LogEvent(rewardedName, [level, AnalyticsParameter.Of("reason", ad.Reason ?? "")]);
                break;
            case AdType.Interstitial:
                _sdk.LogEvent(interstitialName, [level]);
                break;
        }
    }
}
