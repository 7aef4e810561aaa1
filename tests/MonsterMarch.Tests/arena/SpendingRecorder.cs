/*
 * Lets a test read back what the game reported as spent: of the calls that the analytics interface
 * asks for, CurrencySpent alone has an effect, and it adds its first argument to a list.
 */
using Core.Analytics;

namespace MonsterMarch.Tests.Arena;

/// <summary>An analytics provider that keeps the coins-spent reports and ignores everything else.</summary>
internal sealed class SpendingRecorder : IAnalytic
{
    /// <summary>
    /// Entries stay in the order of the calls, repeats included, and nothing in this class clears
    /// them, so a recorder shared by several steps holds the reports of them all.
    /// </summary>
    public List<CurrencySpentData> Spent { get; } = new();

    /// <summary>
    /// The general event data is dropped, so it cannot be checked through this recorder.
    /// </summary>
    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) => Spent.Add(currencySpentData);

    /// <summary>
    /// The empty methods from here on are there because the interface demands them.
    /// </summary>
    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) { }
    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }
    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }
    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData) { }
    public void GameStart(int sessionCount, GeneralEventData generalEventData) { }
    public void LevelStarted(int gameLevel, GeneralEventData generalEventData) { }
    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData) { }
    public void LevelNStarted(int gamelevel) { }
    public void LevelNFinished(int gamelevel) { }
    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) { }
    public void LevelRestart(int gameLevel) { }
    public void LevelNFailedRunner(int gameLevel) { }
    public void LevelNFailedBattle(int gameLevel) { }
    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) { }
    public void SessionStart() { }
}
