using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>
/// Our own ad network for the desktop: the ads are the game's monsters with a line of copy, shown by an
/// overlay the game draws itself. Nothing is tracked and nothing leaves the machine; the fill policy says
/// whether loads bring an ad. The SDK key is only kept, never shown or written anywhere.
/// </summary>
public sealed class HouseAdNetwork : IAdMediation
{
    private string _sdkKey = "";

    public HouseAdNetwork(AdFill fill, HouseAdOverlay overlay, IReadOnlyList<HouseAdCreative> creatives)
    {
        Fill = fill;
        Overlay = overlay;
        var interstitial = new HouseAdFormat(HouseAdKind.Interstitial, this, overlay, creatives);
        var rewarded = new HouseAdFormat(HouseAdKind.Rewarded, this, overlay, creatives);
        Interstitial = interstitial;
        Rewarded = rewarded;
    }

    public event Action<AdSdkConfiguration>? Started;

    public AdFill Fill { get; }
    public HouseAdOverlay Overlay { get; }
    public bool IsInitialized { get; private set; }
    public AdSdkConfiguration? Configuration { get; private set; }

    public IAdFormat Interstitial { get; }
    public IAdFormat Rewarded { get; }

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    /// <summary>Starts at once; without a key it starts as well, as there is nobody to show the key to.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        if (_sdkKey.Length == 0) Log.Warning("The ad network starts without an SDK key");
        IsInitialized = true;
        // Nothing is tracked, so no consent dialog applies to house ads.
        Configuration = new AdSdkConfiguration(ConsentDialogState.DoesNotApply);
        Started?.Invoke(Configuration);
    }

    /// <summary>House ads are never personalised, so the answer changes nothing they show.</summary>
    public void SetHasUserConsent(bool hasConsent) { }
}
