/*
 * Turns reports into named events with custom fields and puts them in one in-memory queue, which
 * separates the moment of a report from the moment of sending. The report methods go through
 * EnqueueAd, EnqueueLevel or Enqueue, and only SendLoop takes events out and calls the SDK.
 * Nothing leaves unless a host runs SendLoop, and it has to run once, on the thread that makes the
 * reports, because the queue has no locking.
 */
using System.Collections;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// The design-event service's events. They queue in memory and leave in order, one every
/// <see cref="SendInterval"/> seconds, by <see cref="SendLoop"/>; what is queued when the game ends is lost.
/// </summary>
public sealed class DesignEventAnalyticManager : IAnalytic
{
    public const float SendInterval = 2f;

    private readonly Queue<DesignEvent> _queue = new();
    private readonly IDesignEventSdk _sdk;

    public DesignEventAnalyticManager(IDesignEventSdk sdk) => _sdk = sdk;

    public int Queued => _queue.Count;

    /// <summary>The routine that sends the queue; its host runs it for the life of the game.</summary>
    public IEnumerator SendLoop()
    {
        var wait = new WaitForSeconds(SendInterval);
        while (true)
        {
            // An empty queue is polled once per frame without the interval, so the loop never
            // blocks the game while there is nothing to send.
            if (_queue.Count == 0)
            {
                yield return null;
                continue;
            }
            // The wait comes before the dequeue, so the first event is delayed too: three events
            // queued together leave after roughly 2, 4 and 6 seconds. An event still counts in
            // Queued while it waits.
            yield return wait;
            // The queue cannot be empty here, as the count was checked before the wait and nothing
            // else removes items. A second running SendLoop would break that, and Dequeue throws
            // on an empty queue.
            var next = _queue.Dequeue();
            _sdk.NewDesignEvent(next.Name, next.CustomFields, mergeFields: false);
            yield return null;
        }
    }

    public void GameStart(int sessionCount, GeneralEventData generalEventData) =>
        Enqueue("game_start", generalEventData, AnalyticsParameter.Of("count", sessionCount));

    public void LevelStarted(int gameLevel, GeneralEventData generalEventData) =>
        Enqueue("level_start", generalEventData, AnalyticsParameter.Of("level", gameLevel));

    public void LevelFinished(int gamelevel, int timeSpent, GeneralEventData generalEventData) =>
        Enqueue("level_complete", generalEventData, AnalyticsParameter.Of("level", gamelevel), AnalyticsParameter.Of("time_spent", timeSpent));

    public void LevelFail(int gameLevel, int timeSpent, GeneralEventData generalEventData) =>
        Enqueue("level_fail", generalEventData, AnalyticsParameter.Of("level", gameLevel), AnalyticsParameter.Of("time_spent", timeSpent));

    /// <summary>
    /// Level 7 gives the name qv_level7_started and the single field level = 7.
    /// </summary>
    public void LevelNStarted(int gamelevel) => EnqueueLevel(EventParameters.Numbered("qv_level{0}_started", gamelevel), gamelevel);

    public void LevelNFinished(int gamelevel) => EnqueueLevel(EventParameters.Numbered("qv_level{0}_finished", gamelevel), gamelevel);

    public void LevelRestart(int gameLevel) => EnqueueLevel("level_restart", gameLevel);

    public void LevelNFailedRunner(int gameLevel) => EnqueueLevel(EventParameters.Numbered("level{0}_failed_runner", gameLevel), gameLevel);

    public void LevelNFailedBattle(int gameLevel) => EnqueueLevel(EventParameters.Numbered("level{0}_failed_battle", gameLevel), gameLevel);

    public void CurrencySpent(CurrencySpentData currencySpentData, GeneralEventData generalEventData) =>
        Enqueue("currency_spent", generalEventData,
            AnalyticsParameter.Of("currency", currencySpentData.Currency),
            AnalyticsParameter.Of("type", currencySpentData.Type),
            AnalyticsParameter.Of("item", currencySpentData.Item),
            AnalyticsParameter.Of("price", currencySpentData.Price),
            AnalyticsParameter.Of("count", currencySpentData.Count));

    public void CurrencyGained(CurrencyGainData currencyGainData, GeneralEventData generalEventData) =>
        Enqueue("currency_gained", generalEventData,
            AnalyticsParameter.Of("currency", currencyGainData.Currency),
            AnalyticsParameter.Of("source", currencyGainData.Source),
            AnalyticsParameter.Of("amount", currencyGainData.Amount),
            AnalyticsParameter.Of("count", currencyGainData.Count));

    public void VideoAdsTriggered(VideoAdsData videoAdsData, GeneralEventData generalEventData) => EnqueueAd("video_ads_triggered", videoAdsData, generalEventData);

    public void VideoAdsStarted(VideoAdsData videoAdsData, GeneralEventData generalEventData) => EnqueueAd("video_ads_started", videoAdsData, generalEventData);

    public void VideoAdsComplete(VideoAdsData videoAdsData, GeneralEventData generalEventData) => EnqueueAd("video_ads_completed", videoAdsData, generalEventData);

    public void SessionStart() { }

    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) { }

    /// <summary>
    /// The ad type is sent as the text of its value, so renaming an AdType member changes what is
    /// reported. Internet is sent as 1 or 0.
    /// </summary>
    private void EnqueueAd(string name, VideoAdsData ad, GeneralEventData general) =>
        Enqueue(name, general,
            AnalyticsParameter.Of("ad_type", ad.CurrentAdType.ToString()),
            AnalyticsParameter.Of("placement", ad.Placement),
            AnalyticsParameter.Of("result", ad.Result),
            AnalyticsParameter.Of("internet", ad.Internet ? 1 : 0),
            AnalyticsParameter.Of("ad_network", ad.Network));

    private void EnqueueLevel(string name, int level) => _queue.Enqueue(new DesignEvent(name, [AnalyticsParameter.Of("level", level)]));

    /// <summary>
    /// The event's own fields come first and the general figures follow, so level_start carries
    /// seven: level, then user_level to session_number. The figures are read now and not at
    /// sending, so an event describes the moment of its report even if it leaves much later.
    /// </summary>
    private void Enqueue(string name, GeneralEventData general, params AnalyticsParameter[] own)
    {
        // Room for the six figures that AddGeneral appends; if their number changes, this only
        // affects a resize, not the result.
        var fields = new List<AnalyticsParameter>(own.Length + 6);
        fields.AddRange(own);
        EventParameters.AddGeneral(fields, general);
        _queue.Enqueue(new DesignEvent(name, fields));
    }
}
