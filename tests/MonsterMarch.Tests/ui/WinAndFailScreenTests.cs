/*
 * Finishes levels through ScreenDriver and checks the win, fail and no-ad screens: their texts,
 * the multiplier offer, the one-second tap lock and the coins paid. Each test has its own harness,
 * and the views are read through the presenters once the level has ended. Waits are in game time,
 * stepped by the harness, and let count-ups and locks run out before the next check.
 */
using Core;
using Core.Events;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI;

[Collection(ActiveWorldCollection.Name)]
public sealed class WinAndFailScreenTests : IDisposable
{
    private readonly GameHarness _game = new();

    public WinAndFailScreenTests() => _game.Frames(1);

    /// <summary>
    /// Cast to the concrete class because tests call UpdateIndicator and OnDenyTap on it directly.
    /// </summary>
    private WinScreenPresenter WinPresenter => (WinScreenPresenter)_game.Container.WinScreenPresenter!;
    private WinScreenView Win => WinPresenter.ProxyView.View!;
    private FailScreenView Fail => _game.Container.FailScreenPresenter!.ProxyView.View!;
    private NoAdsPopupView NoAdsPopup => _game.Container.NoAdsPopupPresenter!.ProxyView.View!;

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_win_screen_names_the_completed_level_and_offers_the_multiplier_from_level_3(int level, bool offer)
    {
        ScreenDriver.FinishLevel(_game, level, win: true);

        Assert.True(Win.GameObject.ActiveSelf);
        Assert.Equal($"Level {level} Completed", Win.LevelText.Value);
        Assert.Equal((offer, !offer), (Win.AdsGroup.ActiveSelf, Win.NoAdsGroup.ActiveSelf));
        // The decline button is hidden at first even with an offer; about a second later it
        // appears, and only if there is an offer to decline.
        Assert.False(Win.NoThanksButton.GameObject.ActiveSelf);
        _game.Seconds(1.05f);
        Assert.Equal(offer, Win.NoThanksButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1.3f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void The_indicator_stays_between_the_ends_of_its_track(float position, float along)
    {
        ScreenDriver.FinishLevel(_game, 1, win: true);
        float left = Win.LeftBorder.AnchoredPosition.X, right = Win.RightBorder.AnchoredPosition.X;
        float y = Win.Indicator.AnchoredPosition.Y;

        WinPresenter.UpdateIndicator(position);

        // Positions outside 0 to 1 stop at the borders. With borders at -200 and 200, 1.3 gives
        // 200, -0.2 gives -200 and 0.25 gives -200 + 0.25 * 400 = -100.
        Assert.Equal(left + along * (right - left), Win.Indicator.AnchoredPosition.X, 3);
        Assert.Equal(y, Win.Indicator.AnchoredPosition.Y);
    }

    [Fact]
    public void The_offer_shows_the_multiplied_reward_under_the_indicator()
    {
        ScreenDriver.FinishLevel(_game, 3, win: true);
        var multiplied = _game.Container.FinishState.MultipliedCoins;
        // The earned coins count up from nothing as the screen opens.
        _game.Seconds(CountUpText.CountSeconds);

        multiplied.SetValue(2_400, true);
        Assert.Equal("+2.40k", Win.MultipliedCoinsText.Value);
        // Changing the multiplied amount must leave the earned coins at the plain reward for level
        // 3.
        Assert.Equal("900", Win.EarnedCoins.Value);
    }

    [Fact]
    public void A_double_tap_on_the_offer_asks_for_one_ad_and_the_button_answers_again_a_second_later()
    {
        var ad = new UnansweredRewardedAd();
        // This ad never finishes, so the win screen stays open and its button can be tapped again.
        _game.UseRewardedAd(ad);
        ScreenDriver.FinishLevel(_game, 3, win: true);
        using var requests = new EventCounter<OnMoneyRewardRequest>();

        ScreenDriver.Tap(_game, "NextLevelButton");
        ScreenDriver.Tap(_game, "NextLevelButton");
        // The second tap falls within the lock, so it neither posts a request nor reaches the ad.
        Assert.Equal((1, 1), (requests.Posts, ad.Requests));

        _game.Seconds(1f);
        ScreenDriver.Tap(_game, "NextLevelButton");
        Assert.Equal((2, 2), (requests.Posts, ad.Requests));
    }

    [Fact]
    public void The_decline_and_the_plain_next_taps_are_locked_for_a_second_too()
    {
        ScreenDriver.FinishLevel(_game, 3, win: true);
        using var declines = new EventCounter<OnMoneyDenyRequest>();
        int coins = _game.Container.Wallet.GetMoneyCount(MoneyType.Coins);

        // Called on the presenter because the decline button is still hidden at this point.
        WinPresenter.OnDenyTap();
        WinPresenter.OnDenyTap();
        Assert.Equal(1, declines.Posts);
        // The 900 coins of level 3 are paid once, although the decline was called twice.
        Assert.Equal(coins + 900, _game.Container.Wallet.GetMoneyCount(MoneyType.Coins));

        // Slightly over a second, so the lock has surely run out.
        _game.Seconds(1.05f);
        WinPresenter.OnDenyTap();
        Assert.Equal(2, declines.Posts);
    }

    [Fact]
    public void Without_an_ad_handler_the_offer_opens_the_no_ad_popup_which_closes_with_its_button()
    {
        // No rewarded ad is set up here, unlike in the double-tap test, so the offer has nothing
        // to play.
        ScreenDriver.FinishLevel(_game, 4, win: true);
        int coins = _game.Container.Wallet.GetMoneyCount(MoneyType.Coins);

        ScreenDriver.Tap(_game, "NextLevelButton");
        Assert.True(NoAdsPopup.GameObject.ActiveSelf);
        ScreenDriver.Tap(_game, "CloseButton");

        Assert.False(NoAdsPopup.GameObject.ActiveSelf);
        Assert.True(Win.GameObject.ActiveSelf);
        // Neither the tap on the offer nor closing the popup pays anything, and the win screen is
        // still there for another choice.
        Assert.Equal(coins, _game.Container.Wallet.GetMoneyCount(MoneyType.Coins));
    }

    [Fact]
    public void The_fail_screen_shows_the_consolation_and_try_again_replays_the_level_from_the_progress_in_memory()
    {
        ScreenDriver.FinishLevel(_game, 2, win: false);
        Assert.True(Fail.GameObject.ActiveSelf);
        // The coins count up from nothing, so the final text is there only after the full count.
        _game.Seconds(CountUpText.CountSeconds);
        Assert.Equal("+300", Fail.EarnedCoins.Value);

        ScreenDriver.Tap(_game, "TryAgainButton");
        // Nothing is read again: the loading hands over to the gameplay within the tap.
        Assert.Equal(ApplicationStates.Gameplay, _game.Container.ApplicationMachine.Current!.State);
        _game.UntilLoaded();

        Assert.False(Fail.GameObject.ActiveSelf);
        Assert.Equal(GameplayStates.Lobby, _game.Container.GameplayMachine.Current!.State);
        // Losing does not advance the level: the retry comes back to the lobby on level 2.
        Assert.Equal(2, _game.Container.LevelProgression.CurrentLevel.Value);
    }

    public void Dispose() => _game.Dispose();
}
