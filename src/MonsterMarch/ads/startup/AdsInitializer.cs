using System.Globalization;
using Core.DISimple;
using Core.Events;
using MonsterMarch.Engine;
using NetCheck;

namespace Core.Ads;

/// <summary>
/// Starts the ad network and decides once per run, from the stored answer, the network's verdict on the
/// consent dialog and the player's region, whether the consent window must be accepted before ads are
/// switched on. A region that looks like California, or cannot be told, always asks for the window
/// until it has been accepted. <see cref="OnAdsInitialize"/> says that the ad handlers may be built.
/// </summary>
public sealed class AdsInitializer : IAdsInitializeSignal, IDisposable
{
    public const string ConsentStatusKey = "ConsentStatus";
    public const int ConsentNeverDecided = 0;
    public const int ConsentAccepted = 1;
    public const int ConsentDeferred = 2;

    public const string CACode = "ca";
    public const string CANameCode = "california";

    private readonly IAdMediation _adMediation;
    private readonly IPreferences _preferences;
    private readonly LocationDetector _locationDetector;
    private readonly IConnectivityChecker _connectivity;
    private readonly string _sdkKey;
    private readonly Action<Data?> _onRegion;
    private bool _status;
    private bool _nextConsent;
    private bool _switchedOn;
    private bool _forceConsent;
    private bool _isDecided;
    private AdSdkConfiguration? _currentConfiguration;

    /// <param name="sdkKey">The network's key, a secret of the deployment: handed to the network and nowhere else.</param>
    public AdsInitializer(IAdMediation adMediation, IPreferences preferences, LocationDetector locationDetector, IConnectivityChecker connectivity,
        string sdkKey)
    {
        _adMediation = adMediation;
        _preferences = preferences;
        _locationDetector = locationDetector;
        _connectivity = connectivity;
        _sdkKey = sdkKey;
        _onRegion = DisplayCountryCode;
    }

    /// <summary>
    /// Comes into being in the start-up sequence: registers, reads the stored answer and starts listening
    /// for the accepted window, the network's start and a regained connection.
    /// </summary>
    public void SwitchOn()
    {
        if (_switchedOn) return;
        _switchedOn = true;
        ServiceLocator.Register(this);
        int stored = _preferences.GetInt(ConsentStatusKey);
        _status = stored == ConsentAccepted;
        _nextConsent = stored != ConsentAccepted && stored != ConsentNeverDecided;
        EventAggregator.Subscribe<OnCloseConsent>(AcceptConcent);
        _adMediation.Started += DefineInit;
        EventAggregator.Subscribe<OnConnectionAdUnit>(ReconnectionInit);
    }

    /// <summary>The ad handlers may be built: the first time ads are switched on, and again when the window is accepted.</summary>
    public event Action? OnAdsInitialize;

    public void StartInit()
    {
        Log.Info("StartInit");
        _adMediation.SetSdkKey(_sdkKey);
        if (!_adMediation.IsInitialized) _adMediation.Initialize();
        else _currentConfiguration = _adMediation.Configuration;
    }

    public void Dispose()
    {
        if (!_switchedOn) return;
        EventAggregator.Unsubscribe<OnConnectionAdUnit>(ReconnectionInit);
        _adMediation.Started -= DefineInit;
        EventAggregator.Unsubscribe<OnCloseConsent>(AcceptConcent);
        if (ServiceLocator.Resolve<AdsInitializer>() == this) ServiceLocator.Unregister<AdsInitializer>();
    }

    private void DefineInit(AdSdkConfiguration configuration)
    {
        _currentConfiguration = configuration;
        LookUpRegion();
    }

    private void ReconnectionInit(object? sender, OnConnectionAdUnit e)
    {
        if (_isDecided || _connectivity.IsAdSdkInited) return;
        // No configuration yet: the network's start never finished, so it is started again rather than deciding on nothing.
        if (_currentConfiguration == null) StartInit();
        if (_currentConfiguration != null) LookUpRegion();
    }

    private void LookUpRegion()
    {
        if (_isDecided) return;
        _locationDetector.GetValue(_onRegion);
    }

    private void DisplayCountryCode(Data? data)
    {
        string region = data?.Region ?? "";
        string regionName = data?.RegionName ?? "";
        // An answer without any region tells as little as no answer.
        _forceConsent = region.Length == 0 && regionName.Length == 0
            || region.ToLower(CultureInfo.InvariantCulture).Contains(CACode, StringComparison.Ordinal)
            || regionName.ToLower(CultureInfo.InvariantCulture).Contains(CANameCode, StringComparison.Ordinal);
        CheckConsent();
    }

    private void CheckConsent()
    {
        if (_isDecided) return;
        _isDecided = true;
        Log.Info("CheckConsent");
        _connectivity.IsAdSdkInited = true;
        var dialog = _currentConfiguration?.ConsentDialogState ?? ConsentDialogState.Unknown;
        if (!_forceConsent && dialog != ConsentDialogState.Applies)
        {
            InitializeAds();
            if (dialog == ConsentDialogState.DoesNotApply) return;
            if (!_nextConsent)
            {
                if (!_status) StoreConsentStatus(ConsentDeferred);
                return;
            }
        }
        if (_status) InitializeAds();
        else EventAggregator.Post(this, new OnShowConsent());
    }

    private void AcceptConcent(object? sender, OnCloseConsent e)
    {
        _adMediation.SetHasUserConsent(true);
        InitializeAds();
        StoreConsentStatus(ConsentAccepted);
        _status = true;
    }

    private void InitializeAds() => OnAdsInitialize?.Invoke();

    private void StoreConsentStatus(int status)
    {
        _preferences.SetInt(ConsentStatusKey, status);
        _preferences.Save();
    }
}
