/*
 * Serves interstitial requests on top of the mediation's ad format. InvokeAd checks the rules,
 * then readiness, and parks the caller's continuation in _successCallback, where the format's
 * Displayed or DisplayFailed event picks it up through RunPendingSuccess. New loads are requested
 * by the constructor, after a refusal, a failed display or a closing, and by the back-off after a
 * failed load. Dispose has to run when the handler is replaced, since the format's events keep
 * calling it until then.
 */
using Core;
using Core.Ads;
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Ad.Interstitial;

/// <summary>
/// The interstitial at the end of a level. It keeps an ad loading or loaded at all times, asks its rules
/// before showing, and runs the caller's continuation exactly once per request: when the ad is displayed,
/// fails to display, is not ready, or the request is refused.
/// </summary>
public sealed class AdsInterstitial : IAdShowDecorator, IAd, IDisposable
{
    private readonly string _adUnitId;
    private readonly IAdMediation _mediation;
    private readonly IAdFormat _format;
    private readonly AdShowRules _rules = new();
    private readonly InterPeriodRule _periodRule;
    private readonly AdLoadBackOff _backOff;
    private readonly VideoAdsReporter _reporter;
    private Action? _successCallback;
    private Action? _failCallback;

    public AdsInterstitial(ILevelProgression progression, IAdMediation mediation, string adUnitId, IPreferences preferences, IClock clock,
        NetCheck.IConnectivityChecker connectivity)
    {
        _adUnitId = adUnitId;
        _mediation = mediation;
        _format = mediation.Interstitial;
        _backOff = new AdLoadBackOff(PrepareInterstitialAds);
        _reporter = new VideoAdsReporter(AdType.Interstitial, connectivity);
        // Subscribed before the first load at the constructor's end, so no answer is missed; the
        // back-off and reporter are set even earlier because these handlers use them.
        _format.Loaded += OnLoaded;
        _format.LoadFailed += OnLoadFailed;
        _format.DisplayFailed += OnDisplayFailed;
        _format.Hidden += OnHidden;
        _format.Clicked += OnClicked;
        _format.Displayed += OnDisplayed;
        _periodRule = new InterPeriodRule(this, preferences, clock);
        RegisterRules(_periodRule);
        RegisterRules(new InterLevelRule(progression));
        PrepareInterstitialAds();
    }

    public event Action? OnInterstitialShowed;
    public event Action? OnInterstitialBlocked;

    /// <summary>Failed loads in a row, which set the wait before the next try.</summary>
    public int RetryAttempt => _backOff.RetryAttempt;

    public void InitAnalyticManager(AnalyticManager analyticManager) => _reporter.AnalyticManager = analyticManager;

    public bool CanShowAds() => _rules.CanShowAds();

    public void RegisterRules(IAdShowRules rule) => _rules.Register(rule);

    public void PrepareInterstitialAds() => _format.Load(_adUnitId);

    public bool IsAdReady() => _mediation.IsInitialized && _format.IsReady(_adUnitId);

    public void InvokeAd(AdsInvokeData data)
    {
        if (!CanShowAds())
        {
            // A refusal does not hold up the caller: the continuation runs straight from the
            // request, before OnInterstitialBlocked is raised.
            data.SuccessCallback?.Invoke();
            PrepareInterstitialAds();
            OnInterstitialBlocked?.Invoke();
            return;
        }
        bool ready = IsAdReady();
        Log.Info($"InvokeAd {ready}");
        // Stored before Show, because HouseAdFormat raises Displayed or DisplayFailed inside that
        // call and the handlers take the continuation from here.
        _successCallback = data.SuccessCallback;
        _failCallback = data.SuccessCallback;
        // Read before Show or the continuation can change what the format holds; it may be null,
        // which the reporter accepts.
        var ad = _format.CurrentAd(_adUnitId);
        if (ready)
        {
            _reporter.Triggered("success", ad, null);
            _reporter.Started(ad, null);
            _format.Show(_adUnitId);
            return;
        }
        // Show is not called on this path, so no display event would run the continuation; it has
        // to run now.
        var fail = _failCallback;
        ClearPending();
        fail?.Invoke();
        _reporter.Triggered("fail", ad, null);
    }

    public void Dispose()
    {
        _format.Loaded -= OnLoaded;
        _format.LoadFailed -= OnLoadFailed;
        _format.DisplayFailed -= OnDisplayFailed;
        _format.Hidden -= OnHidden;
        _format.Clicked -= OnClicked;
        _format.Displayed -= OnDisplayed;
        _periodRule.Dispose();
    }

    private void OnLoaded(AdInfo ad) => _backOff.Loaded();

    /// <summary>
    /// The back-off calls PrepareInterstitialAds after its wait: a third failure in a row gives 1
    /// &lt;&lt; 3, so 8 seconds.
    /// </summary>
    private void OnLoadFailed(string adUnitId, string reason) => _backOff.LoadFailed();

    private void OnDisplayed(AdInfo ad)
    {
        _reporter.Complete("watched", ad, null);
        // The caller goes on as soon as the ad is up, not when it closes, so OnHidden has no
        // continuation to run.
        RunPendingSuccess();
    }

    private void OnDisplayFailed(AdInfo ad)
    {
        PrepareInterstitialAds();
        // Raised for a failed display as well as for a closed ad, and here before the continuation
        // runs.
        OnInterstitialShowed?.Invoke();
        RunPendingSuccess();
    }

    private void OnHidden(AdInfo ad)
    {
        // Sent at closing, even though "watched" was already reported when the same ad was
        // displayed.
        _reporter.Complete("canceled", ad, null);
        PrepareInterstitialAds();
        OnInterstitialShowed?.Invoke();
    }

    private void OnClicked(AdInfo ad) => _reporter.Complete("clicked", ad, null);

    // Cleared before it runs: the continuation may well start the next request.
    private void RunPendingSuccess()
    {
        var success = _successCallback;
        ClearPending();
        success?.Invoke();
    }

    private void ClearPending()
    {
        _successCallback = null;
        _failCallback = null;
    }
}
