using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>
/// Starts the ad network and lets ads run as soon as it has started, asking nobody: the start-up until
/// the consent decision takes its place.
/// </summary>
public sealed class AdsStartWithoutConsent : IAdsInitializeSignal
{
    private readonly IAdMediation _mediation;
    private readonly string _sdkKey;
    private bool _signalled;

    public AdsStartWithoutConsent(IAdMediation mediation, string sdkKey)
    {
        _mediation = mediation;
        _sdkKey = sdkKey;
        _mediation.Started += OnStarted;
    }

    public event Action? OnAdsInitialize;

    /// <summary>Called once by the start-up.</summary>
    public void StartInit()
    {
        Log.Info("StartInit");
        _mediation.SetSdkKey(_sdkKey);
        if (!_mediation.IsInitialized) _mediation.Initialize();
        else if (_mediation.Configuration is { } configuration) OnStarted(configuration);
    }

    private void OnStarted(AdSdkConfiguration configuration)
    {
        if (_signalled) return;
        _signalled = true;
        _mediation.Started -= OnStarted;
        OnAdsInitialize?.Invoke();
    }
}
