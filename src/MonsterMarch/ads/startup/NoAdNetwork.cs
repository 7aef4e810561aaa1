using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>
/// The ad network while the game has none: it starts at once, knows nothing of a consent dialog, and
/// never has an ad, so every request ends the way one without a network does.
/// </summary>
public sealed class NoAdNetwork : IAdMediation
{
    private static readonly AdSdkConfiguration StartedConfiguration = new(ConsentDialogState.Unknown);

    public bool IsInitialized { get; private set; }

    public AdSdkConfiguration? Configuration { get; private set; }

    public IAdFormat Interstitial { get; } = new NoAdFormat();

    public IAdFormat Rewarded { get; } = new NoAdFormat();

    public event Action<AdSdkConfiguration>? Started;

    // Nothing to start with a key.
    public void SetSdkKey(string sdkKey) { }

    public void Initialize()
    {
        IsInitialized = true;
        Configuration = StartedConfiguration;
        Started?.Invoke(StartedConfiguration);
    }

    // Nothing is personalised.
    public void SetHasUserConsent(bool hasConsent) { }
}
