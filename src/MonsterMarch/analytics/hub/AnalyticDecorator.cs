/*
 * Makes a list of analytics providers look like a single one: each report loops over the list and
 * calls the same method on every provider with the same arguments, synchronously and in order of
 * adding. AnalyticManager fills the list while it creates its providers and sends its reports
 * through here. Nothing is filtered, queued or caught, so an exception from one provider keeps the
 * report from those after it and reaches the caller. With an empty list a report does nothing.
 */
namespace Core.Analytics;

/// <summary>Passes every report to each provider in the order they were added.</summary>
public sealed class AnalyticDecorator : IAnalytic
{
    private readonly List<IAnalytic> _analyticsList = new();

    /// <summary>
    /// There is no check for duplicates, so a provider added twice gets each report twice. Adding
    /// one from inside a report would change the list during its foreach, which throws
    /// InvalidOperationException.
    /// </summary>
    public void AddAnalytics(IAnalytic provider) => _analyticsList.Add(provider);

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.CurrencyGained(currencyGainData, generalEventData);
    }

    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.VideoAdsTriggered(videoAdsData, generalEventData);
    }

    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.VideoAdsStarted(videoAdsData, generalEventData);
    }

    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.VideoAdsComplete(videoAdsData, generalEventData);
    }

    /// <summary>
    /// AnalyticManager sends this on each session start, whereas SessionStart below goes out only
    /// for a return within its window of hours.
    /// </summary>
    public void GameStart(int sessionCount, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.GameStart(sessionCount, generalEventData);
    }

    public void LevelStarted(int gameLevel, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.LevelStarted(gameLevel, generalEventData);
    }

    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.LevelFinished(gamelevel, timeSpent, generalEventData);
    }

    /// <summary>
    /// Carries the level alone, without the general figures that LevelStarted takes;
    /// AnalyticManager tracks the two separately when it suppresses repeats.
    /// </summary>
    public void LevelNStarted(int gamelevel)
    {
        foreach (var provider in _analyticsList) provider.LevelNStarted(gamelevel);
    }

    public void LevelNFinished(int gamelevel)
    {
        foreach (var provider in _analyticsList) provider.LevelNFinished(gamelevel);
    }

    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.LevelFail(gameLevel, timeSpent, generalEventData);
    }

    public void LevelRestart(int gameLevel)
    {
        foreach (var provider in _analyticsList) provider.LevelRestart(gameLevel);
    }

    public void LevelNFailedRunner(int gameLevel)
    {
        foreach (var provider in _analyticsList) provider.LevelNFailedRunner(gameLevel);
    }

    public void LevelNFailedBattle(int gameLevel)
    {
        foreach (var provider in _analyticsList) provider.LevelNFailedBattle(gameLevel);
    }

    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId)
    {
        foreach (var provider in _analyticsList) provider.MonsterPurchased(monsterName, gameLevel, monsterId);
    }

    public void SessionStart()
    {
        foreach (var provider in _analyticsList) provider.SessionStart();
    }

    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData)
    {
        foreach (var provider in _analyticsList) provider.CurrencySpent(currencySpentData, generalEventData);
    }
}
