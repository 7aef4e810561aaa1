/*
 * Turns analytics calls into short strings that a test can compare with an expected list. Ordinary
 * events go straight into Calls, while the three video ad events pass through Ad, which also keeps
 * the record and a report of its result. The GeneralEventData argument is not written down
 * anywhere, so a test cannot check it here.
 */
using Core.Analytics;

namespace MonsterMarch.Tests.Analytics;

/// <summary>A provider that writes down every call as one short line.</summary>
internal sealed class RecordingAnalytic : IAnalytic
{
    /// <summary>
    /// Holds ad calls by name only, in the same sequence as the other events, so the order between
    /// ads and levels can be checked.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Every ad report as "call result reason", the reason left out when there is none.</summary>
    public List<string> AdReports { get; } = new();

    /// <summary>
    /// Runs in step with AdReports: the same index in both lists is the same call. Indexes in Calls
    /// differ as soon as another event is recorded.
    /// </summary>
    public List<VideoAdsData> AdRecords { get; } = new();

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) => Calls.Add($"CurrencyGained {currencyGainData.Count}");
    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) => Ad("VideoAdsTriggered", videoAdsData);
    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) => Ad("VideoAdsStarted", videoAdsData);
    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData) => Ad("VideoAdsComplete", videoAdsData);
    public void GameStart(int sessionCount, GeneralEventData generalEventData) => Calls.Add($"GameStart {sessionCount}");
    public void LevelStarted(int gameLevel, GeneralEventData generalEventData) => Calls.Add($"LevelStarted {gameLevel}");
    /// <summary>
    /// The time spent is part of this line, as in "LevelFinished 3 90s"; LevelFail receives a time
    /// too but records only the level.
    /// </summary>
    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData) => Calls.Add($"LevelFinished {gamelevel} {timeSpent}s");
    public void LevelNStarted(int gamelevel) => Calls.Add($"LevelNStarted {gamelevel}");
    public void LevelNFinished(int gamelevel) => Calls.Add($"LevelNFinished {gamelevel}");
    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) => Calls.Add($"LevelFail {gameLevel}");
    public void LevelRestart(int gameLevel) => Calls.Add($"LevelRestart {gameLevel}");
    public void LevelNFailedRunner(int gameLevel) => Calls.Add($"LevelNFailedRunner {gameLevel}");
    public void LevelNFailedBattle(int gameLevel) => Calls.Add($"LevelNFailedBattle {gameLevel}");
    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) => Calls.Add($"MonsterPurchased {monsterId}");
    public void SessionStart() => Calls.Add("SessionStart");
    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) => Calls.Add($"CurrencySpent {currencySpentData.Count}");

    /// <summary>
    /// Adds to three lists per call. A null Reason gives two words and any other Reason three; an
    /// empty one would leave a trailing space.
    /// </summary>
    private void Ad(string call, VideoAdsData data)
    {
        Calls.Add(call);
        AdRecords.Add(data);
        AdReports.Add(data.Reason == null ? $"{call} {data.Result}" : $"{call} {data.Result} {data.Reason}");
    }
}
