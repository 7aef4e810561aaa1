using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Answers the win and fail screens. A won level's reward is taken as it comes. A bot that watches ads
/// tries the multiplier's advertisement once a screen, with the indicator over the best slot; when the
/// game says that none can be shown it declines with "No, thanks" and tries again on the next win. A bot
/// that skips ads always declines. A lost level is tried again.
/// </summary>
internal sealed class FinishPlayer
{
    /// <summary>Game seconds an advertisement that was asked for is given before the offer is declined after all.</summary>
    public const float AdPatienceSeconds = 5f;

    private readonly bool _watchesAds;
    private float? _offerTappedAt;

    public FinishPlayer(bool watchesAds)
    {
        _watchesAds = watchesAds;
        Ads = watchesAds ? AdAvailability.Unknown : AdAvailability.Unavailable;
    }

    public AdAvailability Ads { get; private set; }

    /// <summary>The game answered the tap on an offer with its notice that no advertisement could be shown.</summary>
    public void HeardNoAd() => Ads = AdAvailability.Unavailable;

    /// <summary>
    /// The win screen went away; if the offer had been tapped and no notice came, the advertisement played.
    /// A bot that watches ads asks again on the next win after a notice: the network may fill by then.
    /// </summary>
    public void Left()
    {
        if (_offerTappedAt != null && Ads == AdAvailability.Unknown) Ads = AdAvailability.Available;
        else if (_watchesAds && Ads == AdAvailability.Unavailable) Ads = AdAvailability.Unknown;
        _offerTappedAt = null;
    }

    public bool Win(ScreenReader screen, AutoplayHand hand, float now)
    {
        if (screen.Find("NoAdNextLevelButton") is { } next) return Tap(hand, next);
        if (Ads != AdAvailability.Unavailable && _offerTappedAt == null)
        {
            if (screen.Find("NextLevelButton") is not { } offer || !screen.IsIndicatorOnBestSlot()) return false;
            _offerTappedAt = now;
            return Tap(hand, offer);
        }
        bool declining = Ads == AdAvailability.Unavailable || now - _offerTappedAt >= AdPatienceSeconds;
        return declining && screen.Find("NoThanksButton") is { } decline && Tap(hand, decline);
    }

    public static bool Fail(ScreenReader screen, AutoplayHand hand) => screen.Find("TryAgainButton") is { } retry && Tap(hand, retry);

    private static bool Tap(AutoplayHand hand, Button button)
    {
        hand.Tap(ScreenReader.CenterOf(button));
        return true;
    }
}
