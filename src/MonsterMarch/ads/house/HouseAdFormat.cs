/*
 * Simulates loading and showing for one ad format, holding at most one loaded ad beside the one on
 * screen. Load schedules AnswerLoad, which either fills _ready and raises Loaded or raises
 * LoadFailed. Show moves that ad to _showing and opens the overlay, which reports taps, reward and
 * closing back through IHouseAdSession. Nothing here retries or reloads: a listener to the events
 * has to call Load again.
 */
using MonsterMarch.Engine;
using Tools;

namespace Core.Ads;

/// <summary>
/// One format of the house-ad network. A load answers after <see cref="LoadSeconds"/> of game time as the
/// fill policy says; an ad is shown by the shared overlay, and the next one can load meanwhile.
/// </summary>
public sealed class HouseAdFormat : IAdFormat, IHouseAdSession
{
    public const float LoadSeconds = 0.5f;
    public const string NetworkName = "House";
    public const string NoFillReason = "No fill";
    public const string OfflineReason = "No network connection";
    public const string NotStartedReason = "The ad network has not started";

    private readonly HouseAdKind _kind;
    private readonly HouseAdNetwork _network;
    private readonly HouseAdOverlay _overlay;
    private readonly IReadOnlyList<HouseAdCreative> _creatives;
    private readonly string _placement;
    private readonly Action _answerLoad;
    private string _loadingUnit = "";
    private bool _loading;
    private AdInfo? _ready;
    private HouseAdCreative? _readyCreative;
    private AdInfo? _showing;
    private int _nextCreative;

    public HouseAdFormat(HouseAdKind kind, HouseAdNetwork network, HouseAdOverlay overlay, IReadOnlyList<HouseAdCreative> creatives)
    {
        _kind = kind;
        _network = network;
        _overlay = overlay;
        _creatives = creatives;
        _placement = kind == HouseAdKind.Interstitial ? "interstitial" : "rewarded";
        _answerLoad = AnswerLoad;
    }

    public event Action<AdInfo>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? RevenuePaid;
    public event Action<AdInfo>? RewardReceived;

    public void Load(string adUnitId)
    {
        // One load at a time; a loaded ad stays until it is shown.
        if (_loading || _ready != null) return;
        _loading = true;
        _loadingUnit = adUnitId;
        CoroutineManager.DelayAction(LoadSeconds, _answerLoad);
    }

    /// <summary>
    /// The ad carries the unit it was loaded for, so another unit gets false even while an ad
    /// waits.
    /// </summary>
    public bool IsReady(string adUnitId) => _ready != null && _ready.AdUnitId == adUnitId;

    public void Show(string adUnitId)
    {
        // Both formats of the network share the overlay, so an open ad of either refuses this one.
        // _ready is kept, and a loaded ad can still be shown later.
        if (!IsReady(adUnitId) || _overlay.IsOpen)
        {
            DisplayFailed?.Invoke(_ready ?? new AdInfo(adUnitId, _placement, NetworkName, 0));
            return;
        }
        var ad = _ready!;
        var creative = _readyCreative!;
        // State moves before the overlay opens and the events go out: an empty _ready lets a
        // Displayed listener load the next ad at once, and the overlay's reports need _showing.
        _ready = null;
        _readyCreative = null;
        _showing = ad;
        _overlay.Open(this, _kind, creative);
        Displayed?.Invoke(ad);
        RevenuePaid?.Invoke(ad);
    }

    public AdInfo? CurrentAd(string adUnitId)
    {
        // The ad on screen wins, since the next one may already be loaded under the same unit.
        if (_showing?.AdUnitId == adUnitId) return _showing;
        return _ready?.AdUnitId == adUnitId ? _ready : null;
    }

    void IHouseAdSession.OnAdClicked()
    {
        if (_showing != null) Clicked?.Invoke(_showing);
    }

    void IHouseAdSession.OnAdRewarded()
    {
        if (_showing != null) RewardReceived?.Invoke(_showing);
    }

    void IHouseAdSession.OnAdClosed()
    {
        var ad = _showing;
        // Cleared before Hidden, so listeners no longer get the closed ad from CurrentAd.
        _showing = null;
        if (ad != null) Hidden?.Invoke(ad);
    }

    private void AnswerLoad()
    {
        // Reset before the events, or a Load called by a listener would return without doing
        // anything.
        _loading = false;
        // Judged when the answer is due, not when the load was asked for, so a network that starts
        // within that half second can still fill it.
        string failure = !_network.IsInitialized ? NotStartedReason
            : _network.Fill == AdFill.NoFill ? NoFillReason
            : _network.Fill == AdFill.Offline ? OfflineReason
            : "";
        if (failure.Length > 0 || _creatives.Count == 0)
        {
            LoadFailed?.Invoke(_loadingUnit, failure.Length > 0 ? failure : NoFillReason);
            return;
        }
        _readyCreative = _creatives[_nextCreative];
        // Wraps after the last creative: with three, the index runs 0, 1, 2, 0. Failed loads
        // return earlier and do not advance it.
        _nextCreative = (_nextCreative + 1) % _creatives.Count;
        _ready = new AdInfo(_loadingUnit, _placement, NetworkName, 0);
        Loaded?.Invoke(_ready);
    }
}
