/*
 * Plays the ad network by recording the key and consent it is given and by finishing its start
 * inside Initialize, so Started subscribers have run before that call returns.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads;

/// <summary>An ad network the test drives by hand; it starts when asked, with the dialog state the test sets.</summary>
internal sealed class ScriptedAdMediation : IAdMediation
{
    public ScriptedAdFormat ScriptedInterstitial { get; } = new("interstitial_placement");
    public ScriptedAdFormat ScriptedRewarded { get; } = new("rewarded_placement");

    public string? SdkKey { get; private set; }
    /// <summary>
    /// Stays null until consent is passed on, which keeps "not told" apart from "refused".
    /// </summary>
    public bool? HasUserConsent { get; private set; }
    public ConsentDialogState DialogState { get; set; } = ConsentDialogState.DoesNotApply;

    public bool IsInitialized { get; private set; }
    public AdSdkConfiguration? Configuration { get; private set; }
    public IAdFormat Interstitial => ScriptedInterstitial;
    public IAdFormat Rewarded => ScriptedRewarded;

    public event Action<AdSdkConfiguration>? Started;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void Initialize()
    {
        // State is set before the event so that subscribers see a started network. DialogState is
        // read here, so set it before this call.
        IsInitialized = true;
        Configuration = new AdSdkConfiguration(DialogState);
        Started?.Invoke(Configuration);
    }

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;
}
