using System.Globalization;
using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>
/// Shows one house ad over everything, with its "AD" badge and a countdown on unscaled time: an interstitial
/// can be closed after <see cref="InterstitialCloseSeconds"/>, a rewarded ad pays after
/// <see cref="RewardSeconds"/> and can be skipped before, without the reward. While it is up it holds the
/// world, so the game's time and input stand still and the pause menu stays shut; while the application
/// is in the background the countdown waits.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    public const float InterstitialCloseSeconds = 3f;
    public const float RewardSeconds = 10f;
    public const string RewardEarned = "Reward earned!";
    public const string InterstitialLine = "Epic monsters wait in the arena!";

    // PERF: the countdown texts are made once; a frame of the countdown builds no string.
    private static readonly string[] CloseCountdown = Countdown((int)InterstitialCloseSeconds, "{0}");
    private static readonly string[] RewardCountdown = Countdown((int)RewardSeconds, "Reward in {0} s");

    private readonly HouseAdParts _parts;
    private IHouseAdSession? _session;
    private HouseAdKind _kind;
    private float _watched;
    private bool _rewarded;
    private int _shownSeconds;

    public HouseAdOverlay(HouseAdParts parts)
    {
        _parts = parts;
        parts.CloseButton.OnClick.AddListener(Close);
        parts.SkipButton.OnClick.AddListener(Close);
        parts.Creative.OnClick.AddListener(OnCreativeTap);
    }

    public bool IsOpen => _session != null;
    public HouseAdKind Kind => _kind;

    /// <summary>Seconds of the ad the player has seen so far.</summary>
    public float WatchedSeconds => _watched;

    public bool CanClose => IsOpen && (_kind == HouseAdKind.Interstitial ? _watched >= InterstitialCloseSeconds : _rewarded);

    public void Open(IHouseAdSession session, HouseAdKind kind, HouseAdCreative creative)
    {
        _session = session;
        _kind = kind;
        _watched = 0f;
        _rewarded = false;
        _shownSeconds = -1;
        _parts.Picture.SpriteId = creative.PictureSpriteId;
        _parts.MonsterName.Value = creative.Name;
        _parts.Copy.Value = creative.Copy;
        _parts.Progress.SetActive(kind == HouseAdKind.Rewarded);
        _parts.Status.Value = InterstitialLine;
        _parts.SkipButton.GameObject.SetActive(kind == HouseAdKind.Rewarded);
        _parts.CloseButton.GameObject.SetActive(false);
        _parts.CountdownBadge.SetActive(kind == HouseAdKind.Interstitial);
        Refresh();
        World.Time.Hold.Hold(this);
        _parts.Root.SetActive(true);
    }

    protected override void Update()
    {
        if (_session == null) return;
        if (World.Application.IsPaused) return;
        _watched += Time.UnscaledDeltaTime;
        if (_kind == HouseAdKind.Rewarded && !_rewarded && _watched >= RewardSeconds)
        {
            _rewarded = true;
            Refresh();
            _session.OnAdRewarded();
            return;
        }
        Refresh();
    }

    protected override void OnDestroy() => World.Time.Hold.Release(this);

    private void Refresh()
    {
        if (_kind == HouseAdKind.Interstitial) RefreshInterstitial();
        else RefreshRewarded();
    }

    private void RefreshInterstitial()
    {
        int left = SecondsLeft(InterstitialCloseSeconds);
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        _parts.Countdown.Value = CloseCountdown[left];
        _parts.CountdownBadge.SetActive(left > 0);
        _parts.CloseButton.GameObject.SetActive(left == 0);
    }

    private void RefreshRewarded()
    {
        _parts.ProgressFill.FillAmount = Math.Min(1f, _watched / RewardSeconds);
        int left = _rewarded ? 0 : Math.Max(1, SecondsLeft(RewardSeconds));
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        _parts.Status.Value = _rewarded ? RewardEarned : RewardCountdown[left];
        _parts.SkipButton.GameObject.SetActive(!_rewarded);
        _parts.CloseButton.GameObject.SetActive(_rewarded);
    }

    private int SecondsLeft(float duration) => Math.Max(0, (int)MathF.Ceiling(duration - _watched));

    private void OnCreativeTap() => _session?.OnAdClicked();

    private void Close()
    {
        var session = _session;
        if (session == null) return;
        _session = null;
        _parts.Root.SetActive(false);
        World.Time.Hold.Release(this);
        session.OnAdClosed();
    }

    private static string[] Countdown(int seconds, string format)
    {
        var texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
