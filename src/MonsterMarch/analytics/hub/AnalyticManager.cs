/*
 * Collects game events, adds the player's figures and sends them to the providers through one
 * AnalyticDecorator. Constructor has to run before Awake, which builds the providers from the
 * SDKs, switches and save it stores; Start then launches the coroutines and reports the session.
 * Level starts, finishes and fails are queued while the main service is not ready and replayed by
 * WaitForReadiness, while the other reports go out at once. Counters and markers in AnalyticsSave
 * carry over what was already counted or sent.
 */
using System.Collections;
using Core.DISimple;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// The analytics hub: enriches each report with the player's general figures and fans it out to
/// the providers; holds level reports back until the main provider is ready; reports the session start.
/// </summary>
public sealed class AnalyticManager : Behaviour
{
    public const double MIN_HOURS_THRESHOLD = 24.0;
    public const double MAX_HOURS_THRESHOLD = 48.0;
    private const float _checkDelay = 0.2f;

    private readonly AnalyticDecorator _analyticDecorator = new();
    /// <summary>
    /// Holds calls to the public level methods with their level captured, so a replay passes
    /// through the same checks as a direct call.
    /// </summary>
    private readonly Queue<Action> _eventsQueue = new();
    private AnalyticsSave _analyticsSave = null!;
    private ILevelProgression _levelProgression = null!;
    private MainAnalyticsService _mainAnalyticsService = null!;
    private IClock _clock = null!;
    private AnalyticsSdks _sdks = null!;
    private AnalyticsSwitches _switches = AnalyticsSwitches.All;
    private TotalPlaytimeCounter _totalPlaytimeCounter = null!;
    private Timer _levelDurationTimer = null!;
    /// <summary>
    /// Non-null once SessionStart has subscribed to the save's OnLoad; it both prevents a second
    /// subscription and lets OnDestroy remove the handler.
    /// </summary>
    private Action? _sessionStartOnLoad;
    private DesignEventAnalyticManager? _designEvents;

    /// <summary>The fan-out itself; the finish state sends the lost-level split through it directly.</summary>
    public IAnalytic Decorator => _analyticDecorator;

    public void Constructor(AnalyticsSave analyticsSave, ILevelProgression levelProgression, MainAnalyticsService mainAnalyticsService, IClock clock,
        AnalyticsSdks sdks, AnalyticsSwitches? switches = null)
    {
        _sdks = sdks;
        _switches = switches ?? AnalyticsSwitches.All;
        _analyticsSave = analyticsSave;
        _levelProgression = levelProgression;
        _mainAnalyticsService = mainAnalyticsService;
        _clock = clock;
        Log.Info("AnalyticManager constructor");
        _totalPlaytimeCounter = new TotalPlaytimeCounter(analyticsSave, clock);
    }

    /// <summary>Adds a provider to the fan-out.</summary>
    public void AddProvider(IAnalytic provider) => _analyticDecorator.AddAnalytics(provider);

    protected override void Awake()
    {
        _levelDurationTimer = new Timer(World.Time);
        CreateProviders();
        ServiceLocator.Register(this);
    }

    /// <summary>
    /// The order here is the order in which providers receive each report. The design-event
    /// provider is also kept in a field because Start must run its send loop.
    /// </summary>
    private void CreateProviders()
    {
        if (_switches.Main) AddProvider(new MainAnalyticManager(_sdks.Main));
        if (_switches.DesignEvent)
        {
            _designEvents = new DesignEventAnalyticManager(_sdks.DesignEvent);
            AddProvider(_designEvents);
        }
        if (_switches.Metrics) AddProvider(new MetricsAnalyticManager(_sdks.Metrics));
        if (_switches.Attribution) AddProvider(new AttributionAnalyticManager(_analyticsSave, _sdks.Attribution));
    }

    protected override void Start()
    {
        if (_designEvents != null) StartCoroutine(_designEvents.SendLoop());
        StartCoroutine(WaitForReadiness());
        SessionStart();
    }

    protected override void OnDestroy()
    {
        // If the save has not loaded yet, its later OnLoad would otherwise call SessionStart on a
        // destroyed hub.
        if (_sessionStartOnLoad != null) _analyticsSave.OnLoad -= _sessionStartOnLoad;
        if (ServiceLocator.IsServiceExist<AnalyticManager>()) ServiceLocator.Unregister<AnalyticManager>();
    }

    public void StartLevel(int gameLevel)
    {
        _levelDurationTimer.StartTimer();
        if (!_mainAnalyticsService.IsReady)
        {
            _eventsQueue.Enqueue(() => StartLevel(gameLevel));
            return;
        }
        // Each report has its own saved marker holding the last level sent, so retries are not
        // reported again. Starting level 5 sends both reports and sets both markers to 5; starting
        // 5 again sends neither, and level 6 sends both.
        if (_analyticsSave.EventNStart != gameLevel)
        {
            _analyticDecorator.LevelNStarted(gameLevel);
            _analyticsSave.EventNStart = gameLevel;
        }
        if (_analyticsSave.EventStart == gameLevel) return;
        _analyticDecorator.LevelStarted(gameLevel, GeneralFigures());
        _analyticsSave.EventStart = gameLevel;
    }

    public void FinishLevel(int gamelevel)
    {
        if (!_mainAnalyticsService.IsReady)
        {
            _eventsQueue.Enqueue(() => FinishLevel(gamelevel));
            return;
        }
        // Unlike a start, a finish has no saved marker, so each call that gets here is reported.
        var figures = GeneralFigures();
        _analyticDecorator.LevelFinished(gamelevel, _levelDurationTimer.GetCount(), figures);
        _analyticDecorator.LevelNFinished(gamelevel);
    }

    public void FailLevel(int gameLevel)
    {
        if (!_mainAnalyticsService.IsReady)
        {
            _eventsQueue.Enqueue(() => FailLevel(gameLevel));
            return;
        }
        var figures = GeneralFigures();
        _analyticDecorator.LevelFail(gameLevel, _levelDurationTimer.GetCount(), figures);
    }

    public void CurrencyGained(CurrencyGainData data)
    {
        // Incremented first, so the save and the report carry the same number: a stored 4 becomes
        // 5 in both. CurrencySpent does the same with its own counter.
        data.Count = ++_analyticsSave.CurrencyGainCount;
        _analyticDecorator.CurrencyGained(data, GeneralFigures());
    }

    public void CurrencySpent(CurrencySpentData data)
    {
        data.Count = ++_analyticsSave.CurrencySpentCount;
        _analyticDecorator.CurrencySpent(data, GeneralFigures());
    }

    public void VideoAdsTriggered(VideoAdsData data) => _analyticDecorator.VideoAdsTriggered(data, GeneralFigures());

    public void VideoAdsStarted(VideoAdsData data) => _analyticDecorator.VideoAdsStarted(data, GeneralFigures());

    public void VideoAdsComplete(VideoAdsData data) => _analyticDecorator.VideoAdsComplete(data, GeneralFigures());

    public void MonsterPurchased(string monsterName, int gameLevel, string monsterId) =>
        _analyticDecorator.MonsterPurchased(monsterName, gameLevel, monsterId);

    public void RestartLevel(int gameLevel) => _analyticDecorator.LevelRestart(gameLevel);

    public void LevelNFailedBatle(int gameLevel) => _analyticDecorator.LevelNFailedBattle(gameLevel);

    public void LevelNFailedRunner(int gameLevel) => _analyticDecorator.LevelNFailedRunner(gameLevel);

    /// <summary>The player's general figures as of now.</summary>
    public GeneralEventData GeneralFigures()
    {
        int level = _levelProgression.CurrentLevel.Value;
        return new GeneralEventData
        {
            TotalPlaytimeMin = _totalPlaytimeCounter.GetMinutes(),
            TotalPlaytimeSec = _totalPlaytimeCounter.GetSeconds(),
            DaysInGame = (int)(_clock.Now - _analyticsSave.StartDateTime).TotalDays,
            SessionNumber = _analyticsSave.SessionsCount,
            UserLevel = level,
            LastLevel = level - 1,
        };
    }

    private IEnumerator WaitForReadiness()
    {
        var wait = new WaitForSeconds(_checkDelay);
        while (!_mainAnalyticsService.IsReady) yield return wait;
        // The count is fixed before replaying because a call that finds the service unready puts
        // itself back in the queue; looping until the queue is empty could then spin without end.
        int queued = _eventsQueue.Count;
        for (int i = 0; i < queued; i++) _eventsQueue.Dequeue()();
    }

    /// <summary>
    /// Runs from Start, or from the save's OnLoad if the save was not loaded by then, since the
    /// state, start date and session count are read from it.
    /// </summary>
    private void SessionStart()
    {
        if (!_analyticsSave.IsLoaded)
        {
            if (_sessionStartOnLoad == null)
            {
                _sessionStartOnLoad = SessionStart;
                _analyticsSave.OnLoad += _sessionStartOnLoad;
            }
            return;
        }
        var now = _clock.Now;
        switch (_analyticsSave.EventState)
        {
            // The first session only records the start date, from which DaysInGame and the hours
            // below are measured.
            case SessionEventState.None:
                _analyticsSave.StartDateTime = now;
                _analyticsSave.EventState = SessionEventState.Saved;
                break;
            case SessionEventState.Saved:
                double hours = (now - _analyticsSave.StartDateTime).TotalHours;
                // Both bounds are exclusive: a session 30 hours after the first sends the report
                // and moves to Sent, which has no case here, so it is not repeated. At 20 or 50
                // hours nothing is sent and the state stays Saved.
                if (hours > MIN_HOURS_THRESHOLD && hours < MAX_HOURS_THRESHOLD)
                {
                    _analyticDecorator.SessionStart();
                    _analyticsSave.EventState = SessionEventState.Sent;
                }
                break;
        }
        // Raised before GeneralFigures is called, so the count passed to GameStart and the
        // SessionNumber in its figures agree; a stored 0 gives 1 in both.
        _analyticsSave.SessionsCount++;
        _analyticDecorator.GameStart(_analyticsSave.SessionsCount, GeneralFigures());
        // Unsubscribing after the deferred run keeps a later OnLoad from counting another session.
        if (_sessionStartOnLoad != null)
        {
            _analyticsSave.OnLoad -= _sessionStartOnLoad;
            _sessionStartOnLoad = null;
        }
    }
}
