/*
 * Reduces the game's reports to a few milestone events, handed to the attribution SDK during the
 * report itself. Level milestones depend only on the level number passed in, while ad milestones
 * depend on a counter in AnalyticsSave and so carry on across runs. The other reports are accepted
 * and dropped.
 */
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The attribution service's milestones: the return visit, levels 10, 20 and 30, and the 5th, 10th, 20th and 30th ad seen.</summary>
public sealed class AttributionAnalyticManager : IAnalytic
{
    /// <summary>
    /// One empty map shared by all events, since the milestone is told by the event name alone.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    private readonly AnalyticsSave _analyticsSave;
    private readonly IAttributionSdk _sdk;

    public AttributionAnalyticManager(AnalyticsSave analyticsSave, IAttributionSdk sdk)
    {
        _analyticsSave = analyticsSave;
        _sdk = sdk;
    }

    public void SessionStart() => _sdk.TrackEvent("ret_1", NoValues);

    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData)
    {
        // Level 10 sends level_complete_10 and level 11 sends nothing. What was sent is not
        // recorded, so a second report of level 10 sends the event again.
        if (gamelevel is 10 or 20 or 30) _sdk.TrackEvent(EventParameters.Numbered("level_complete_{0}", gamelevel), NoValues);
    }

    // Every completion report counts, whatever its result: an ad watched and then closed early counts twice.
    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData)
    {
        // Incremented before the test, so this report is included: a stored 4 becomes 5 and sends
        // ads_viewed_5.
        int viewed = ++_analyticsSave.AdsViewd;
        if (viewed is 5 or 10 or 20 or 30) _sdk.TrackEvent(EventParameters.Numbered("ads_viewed_{0}", viewed), NoValues);
    }

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) { }

    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }

    public void GameStart(int sessionCount, GeneralEventData generalEventData) { }

    public void LevelStarted(int gameLevel, GeneralEventData generalEventData) { }

    public void LevelNStarted(int gamelevel) { }

    public void LevelNFinished(int gamelevel) { }

    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) { }

    public void LevelRestart(int gameLevel) { }

    public void LevelNFailedRunner(int gameLevel) { }

    public void LevelNFailedBattle(int gameLevel) { }

    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) { }

    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) { }
}
