/*
 * Serves rewarded ads through the mediation's rewarded format. The constructor hooks the format's
 * events, registers the one-second rule and starts the first load; InvokeAd then stores a
 * request's callbacks and either shows the ad or runs the fallback at once. After a show the
 * outcome arrives through the events: a reward runs the reward callback, while a failed display or
 * an unrewarded close runs the fallback. Both callbacks are cleared before either runs, so one
 * request ends in at most one of them. Dispose detaches the handlers and stops the watchdog.
 */
using System.Collections;
using Core;
using Core.Ads;
using Core.Analytics;
using Core.Events;
using MonsterMarch.Engine;
using NetCheck;
using Tools;

namespace Ad.Reward;

/// <summary>
/// The rewarded ad: one pending request at a time, whose reward runs when the network says it was earned
/// and whose fallback runs when no ad can be shown or the player closes the ad before the reward. An ad
/// is kept loading or loaded, with a look every 20 s besides the loads after each step.
/// </summary>
public sealed class AdsRewardManager : IAd, IDisposable
{
    public const float LoadWatchdogSeconds = 20f;

    private readonly string _adUnitId;
    private readonly IAdFormat _format;
    private readonly AdShowRules _rules = new();
    private readonly AdLoadBackOff _backOff;
    private readonly VideoAdsReporter _reporter;
    private Coroutine? _watchdog;
    /// <summary>
    /// Set to true by each request and to false by its reward, so OnHidden can tell a cancelled ad
    /// from an earned one.
    /// </summary>
    private bool _isCanDismiss = true;
    private Action? _rewardAction;
    private Action? _safeAction;
    private string _reason = "";

    private readonly GameTime _time;

    public AdsRewardManager(IAdMediation mediation, string adUnitId, IConnectivityChecker connectivity, GameTime time)
    {
        _time = time;
        _adUnitId = adUnitId;
        _format = mediation.Rewarded;
        // Built before InitializeRewardedAds, because the load started there reports back through
        // OnLoaded and OnLoadFailed, which both use it.
        _backOff = new AdLoadBackOff(LoadRewardedAd);
        _reporter = new VideoAdsReporter(AdType.Reward, connectivity);
        InitializeRewardedAds();
    }

    /// <summary>Failed loads in a row, which set the wait before the next try.</summary>
    public int RetryAttempt => _backOff.RetryAttempt;

    public void InitAnalyticManager(AnalyticManager analyticManager) => _reporter.AnalyticManager = analyticManager;

    public void InitializeRewardedAds()
    {
        _format.Loaded += OnLoaded;
        _format.LoadFailed += OnLoadFailed;
        _format.DisplayFailed += OnDisplayFailed;
        _format.Displayed += OnDisplayed;
        _format.Clicked += OnClicked;
        _format.Hidden += OnHidden;
        _format.RewardReceived += OnRewardReceived;
        _rules.Register(new RewardPeriodRule(_time));
        LoadRewardedAd();
        _watchdog = CoroutineManager.StartCoroutineOuter(LoadWatchdog());
    }

    public void LoadRewardedAd() => _format.Load(_adUnitId);

    public bool IsAdReady() => _format.IsReady(_adUnitId);

    public void InvokeAd(AdsInvokeData data)
    {
        _isCanDismiss = true;
        _safeAction = data.SafeResponce;
        _reason = data.Reason;
        _rewardAction = data.SuccessCallback;
        var ad = _format.CurrentAd(_adUnitId);
        // Readiness is checked before the rules because RewardPeriodRule starts its second
        // whenever it says yes; a request that finds no ad must not use that second up.
        if (!IsAdReady())
        {
            _reporter.Triggered("fail", ad, _reason);
            RunSafeAction();
            LoadRewardedAd();
            return;
        }
        // A request passed at 10.0 s makes one at 10.6 s fall through to the fallback, without a
        // report, and one at 11.0 s pass again.
        if (_rules.CanShowAds())
        {
            _reporter.Triggered("success", ad, _reason);
            _reporter.Started(ad, _reason);
            _format.Show(_adUnitId);
            return;
        }
        RunSafeAction();
    }

    public void Dispose()
    {
        CoroutineManager.StopCoroutineOuter(_watchdog);
        _format.Loaded -= OnLoaded;
        _format.LoadFailed -= OnLoadFailed;
        _format.DisplayFailed -= OnDisplayFailed;
        _format.Displayed -= OnDisplayed;
        _format.Clicked -= OnClicked;
        _format.Hidden -= OnHidden;
        _format.RewardReceived -= OnRewardReceived;
    }

    /// <summary>
    /// Waits before its first look, since InitializeRewardedAds has just asked for a load. The loop
    /// has no exit of its own and runs until Dispose stops it.
    /// </summary>
    private IEnumerator LoadWatchdog()
    {
        var wait = new WaitForSeconds(LoadWatchdogSeconds);
        while (true)
        {
            yield return wait;
            if (!IsAdReady()) LoadRewardedAd();
        }
    }

    private void OnLoaded(AdInfo ad) => _backOff.Loaded();

    private void OnLoadFailed(string adUnitId, string reason) => _backOff.LoadFailed();

    private void OnDisplayFailed(AdInfo ad)
    {
        LoadRewardedAd();
        RunSafeAction();
    }

    private void OnDisplayed(AdInfo ad)
    {
        _reporter.Complete("watched", ad, _reason);
        LoadRewardedAd();
    }

    private void OnClicked(AdInfo ad)
    {
        _reporter.Complete("clicked", ad, _reason);
        LoadRewardedAd();
    }

    private void OnRewardReceived(AdInfo ad)
    {
        _isCanDismiss = false;
        LoadRewardedAd();
        // The callback is copied and the pending pair cleared before it runs: a reward that starts
        // another request would otherwise have that request's callbacks wiped. The event posted
        // afterwards restarts the pause that InterPeriodRule keeps between ads.
        var reward = _rewardAction;
        ClearPending();
        reward?.Invoke();
        EventAggregator.Post(this, new RewardShowEvent());
    }

    private void OnHidden(AdInfo ad)
    {
        // Still true means the ad closed with no reward received, so the fallback is due. After a
        // reward this block is skipped and only the load below runs.
        if (_isCanDismiss)
        {
            Log.Info("OnRewardedAdDismissedEvent");
            RunSafeAction();
            LoadRewardedAd();
            _reporter.Complete("canceled", ad, _reason);
        }
        LoadRewardedAd();
    }

    // Cleared before it runs: the fallback may well start the next request.
    private void RunSafeAction()
    {
        var safe = _safeAction;
        ClearPending();
        safe?.Invoke();
    }

    private void ClearPending()
    {
        _rewardAction = null;
        _safeAction = null;
    }
}
