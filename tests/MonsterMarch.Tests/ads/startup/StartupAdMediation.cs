using Core.Ads;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>
/// A scripted ad network for the start-up: it reports the consent dialog state it is given, starts at
/// once or when the test says, and records the key and the consent it was told. It serves no ads.
/// </summary>
internal sealed class StartupAdMediation : IAdMediation
{
    private readonly ConsentDialogState _dialog;

    /// <param name="startsAtOnce">Whether <see cref="Initialize"/> announces the start inside the call, or only on <see cref="FinishStart"/>.</param>
    public StartupAdMediation(ConsentDialogState dialog, bool startsAtOnce = true)
    {
        _dialog = dialog;
        StartsAtOnce = startsAtOnce;
    }

    public bool StartsAtOnce { get; set; }
    public int Initializations { get; private set; }
    public List<string> SdkKeys { get; } = new();
    public List<bool> Consents { get; } = new();

    public bool IsInitialized { get; private set; }
    public AdSdkConfiguration? Configuration { get; private set; }
    public IAdFormat Interstitial { get; } = new NoAdFormat();
    public IAdFormat Rewarded { get; } = new NoAdFormat();

    public event Action<AdSdkConfiguration>? Started;

    public void SetSdkKey(string sdkKey) => SdkKeys.Add(sdkKey);

    public void Initialize()
    {
        Initializations++;
        if (StartsAtOnce) FinishStart();
    }

    /// <summary>The network reports that it has started.</summary>
    public void FinishStart()
    {
        IsInitialized = true;
        Configuration = new AdSdkConfiguration(_dialog);
        Started?.Invoke(Configuration);
    }

    public void SetHasUserConsent(bool hasConsent) => Consents.Add(hasConsent);
}
