/*
 * Defines the reports a provider must accept, one method per game moment, so that the caller needs
 * no knowledge of event names. A provider with nothing to send for a report still implements it,
 * with an empty body.
 */
namespace Core.Analytics;

/// <summary>One analytics provider: every report the game makes, which the provider turns into its own events.</summary>
public interface IAnalytic
{
    void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData);
    void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData);
    void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData);
    void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData);
    void GameStart(int sessionCount, GeneralEventData generalEventData);
    void LevelStarted(int gameLevel, GeneralEventData generalEventData);
    void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData);
    /// <summary>
    /// The numbered variants carry no general figures; providers build a per-level event name from
    /// the number, such as qv_level7_started for 7.
    /// </summary>
    void LevelNStarted(int gamelevel);
    void LevelNFinished(int gamelevel);
    void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData);
    void LevelRestart(int gameLevel);
    void LevelNFailedRunner(int gameLevel);
    void LevelNFailedBattle(int gameLevel);
    void MonsterPurchased(string monsterName, int gameLevel, string monsterId);
    void SessionStart();
    void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData);
}
