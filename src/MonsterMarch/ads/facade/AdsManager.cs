using Ad.Interstitial;
using Ad.Reward;
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using NetCheck;

namespace Core.Ads;

/// <summary>
/// The one entry point for advertisements: forwards a request to the handler of its type, and while no
/// handler exists continues the caller's flow the way a missing ad would. The handlers are built once,
/// on the first signal that ads may run.
/// </summary>
public sealed class AdsManager : IDisposable
{
    private readonly Dictionary<AdType, IAd> _adManagerContainer = new();
    private readonly IAdMediation _mediation;
    private readonly AdUnits _adUnits;
    private readonly IPreferences _preferences;
    private readonly IClock _clock;
    private readonly IConnectivityChecker _connectivity;
    private readonly GameTime _time;
    private readonly Action _initAds;
    private IAdsInitializeSignal? _adsInitializer;
    private IPlayer? _player;
    private AnalyticManager? _analyticManager;

    public AdsManager(IAdMediation mediation, AdUnits adUnits, IPreferences preferences, IClock clock, IConnectivityChecker connectivity, GameTime time)
    {
        _time = time;
        _mediation = mediation;
        _adUnits = adUnits;
        _preferences = preferences;
        _clock = clock;
        _connectivity = connectivity;
        _initAds = InitAds;
    }

    /// <summary>Takes the collaborators the handlers need; called once by the composition root.</summary>
    public void Constructor(IAdsInitializeSignal adsInitializer, IPlayer player, AnalyticManager analyticManager)
    {
        _adsInitializer = adsInitializer;
        _player = player;
        _analyticManager = analyticManager;
        adsInitializer.OnAdsInitialize += _initAds;
    }

    /// <summary>Builds the handlers; runs once, on the first signal.</summary>
    public void InitAds()
    {
        if (_adsInitializer != null) _adsInitializer.OnAdsInitialize -= _initAds;
        Log.Info("InitAds");
        if (_player == null || _analyticManager == null) return;
        AddHandler(AdType.Reward, new AdsRewardManager(_mediation, _adUnits.RewardedAdUnitId, _connectivity, _time));
        AddHandler(AdType.Interstitial, new AdsInterstitial(_player.LevelProgression, _mediation, _adUnits.InterstitialAdUnitId, _preferences, _clock,
            _connectivity));
        foreach (var handler in _adManagerContainer.Values) handler.InitAnalyticManager(_analyticManager);
    }

    /// <summary>Puts the handler of one ad type in place of the one there.</summary>
    public void AddHandler(AdType adType, IAd handler)
    {
        if (_adManagerContainer.TryGetValue(adType, out var replaced) && replaced is IDisposable disposable) disposable.Dispose();
        _adManagerContainer[adType] = handler;
    }

    /// <summary>The handler of one ad type; none before the handlers are built.</summary>
    public IAd? Handler(AdType adType) => _adManagerContainer.GetValueOrDefault(adType);

    public void InvokeAd(AdType adType, AdsInvokeData data)
    {
        bool hasHandler = _adManagerContainer.TryGetValue(adType, out var handler);
        Log.Info($"InvokeAd {true} {hasHandler} {adType}");
        if (hasHandler)
        {
            handler!.InvokeAd(data);
            return;
        }
        switch (adType)
        {
            case AdType.Interstitial:
                data.SuccessCallback?.Invoke();
                break;
            case AdType.Reward:
                data.SafeResponce?.Invoke();
                break;
        }
    }

    /// <summary>Lets go of the signal, the network's callbacks and the bus.</summary>
    public void Dispose()
    {
        if (_adsInitializer != null) _adsInitializer.OnAdsInitialize -= _initAds;
        foreach (var handler in _adManagerContainer.Values)
        {
            if (handler is IDisposable disposable) disposable.Dispose();
        }
        _adManagerContainer.Clear();
    }
}
