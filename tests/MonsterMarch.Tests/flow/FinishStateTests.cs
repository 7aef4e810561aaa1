/*
 * Checks what the finish screen pays after a won or lost fight and when it hands over to the
 * lobby. FinishFight walks the state machine through the stages of a level and posts the result
 * the test wants; the test then claims the reward by event or by direct call and compares the
 * wallet with the balance read beforehand. A reward multiplied by an ad is paid at once, but the
 * switch to the lobby comes about a second later, and several tests act inside that gap.
 */
using Core;
using Core.Events;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class FinishStateTests : IDisposable
{
    private readonly GameHarness _game = new();

    public FinishStateTests() => _game.Frames(1);

    private int Coins => _game.Container.Wallet.GetMoneyCount(MoneyType.Coins);
    private int Level => _game.Container.LevelProgression.CurrentLevel.Value;

    private void FinishFight(int level, bool win)
    {
        // Set before Prepare, so the stages that follow are entered on the wanted level.
        _game.Container.LevelProgression.CurrentLevel.SetValue(level);
        var machine = _game.Container.GameplayMachine;
        machine.SwitchToState(GameplayStates.Prepare);
        _game.Frames(1);
        machine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new PlayerTriggerEvent());
        // The arena decides a fight with an empty team at once and announces the end of the game;
        // the result posted after that stands for the fight the test wants.
        EventAggregator.Post(this, new StartFightEvent());
        _game.Frames(1);
        EventAggregator.Post(this, new FinishFightEvent { Win = win });
        _game.Seconds(3.1f);
        // From level 5 on a lost fight first offers an epic monster; declining it opens the finish.
        if (machine.Current is BattleState { MonsterWindowShowState: MonsterWindowShowState.OnLose } battle) battle.OnDismiss();
        // The tests rely on standing at the finish when this returns, so a change in the timing
        // shows up here.
        Assert.Equal(GameplayStates.Finish, machine.Current!.State);
    }

    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 600)]
    public void On_the_first_two_levels_there_is_no_offer_and_continuing_pays_the_base_reward(int level, int reward)
    {
        // Read before the fight, because a loss is paid on the way to the finish, without a claim.
        int before = Coins;
        FinishFight(level, win: true);
        _game.Frames(10);
        // The indicator stands still at 0 after ten frames, which shows that no multiplier is on
        // offer.
        Assert.Equal(0f, _game.Container.FinishState.IndicatorPosition);
        // The win raises the level before any reward is claimed.
        Assert.Equal(level + 1, Level);

        _game.Container.FinishState.OnGetFreeReward();
        Assert.Equal(before + reward, Coins);
        Assert.Equal(GameplayStates.Lobby, _game.Container.GameplayMachine.Current!.State);
    }

    [Fact]
    public void Declining_the_offer_on_level_3_pays_900()
    {
        int before = Coins;
        FinishFight(3, win: true);
        EventAggregator.Post(this, new OnMoneyDenyRequest());
        Assert.Equal(before + 900, Coins);
        Assert.Equal(4, Level);
    }

    [Fact]
    public void A_watched_ad_pays_the_reward_times_the_slot_under_the_stopped_indicator()
    {
        var ad = new WatchedRewardedAd();
        _game.UseRewardedAd(ad);
        int before = Coins;
        FinishFight(3, win: true);
        // The indicator swings from 0 to 1 in a second: at about 0.45 s it is over the middle slot.
        _game.Frames(20);
        float position = _game.Container.FinishState.IndicatorPosition;
        // Slot turns the position into an index from 0 to 4. Over the middle slot, index 2, the
        // factor is 4 and the payout is 900 * 4 = 3600.
        int factor = new[] { 2, 3, 4, 3, 2 }[Core.States.FinishState.Slot(position)];
        Assert.Equal(900 * factor, _game.Container.FinishState.MultipliedCoins.Value);

        EventAggregator.Post(this, new OnMoneyRewardRequest());
        Assert.Equal(["money"], ad.Reasons);
        Assert.Equal(before + 900 * factor, Coins);
        // Lets the count-up and the delayed switch to the lobby run out.
        _game.Seconds(1.1f);
        Assert.Equal(GameplayStates.Lobby, _game.Container.GameplayMachine.Current!.State);
    }

    [Fact]
    public void After_a_paid_reward_no_thanks_during_the_count_up_pays_nothing_and_stays()
    {
        _game.UseRewardedAd(new WatchedRewardedAd());
        int before = Coins;
        FinishFight(3, win: true);
        _game.Frames(20);
        int factor = new[] { 2, 3, 4, 3, 2 }[Core.States.FinishState.Slot(_game.Container.FinishState.IndicatorPosition)];
        EventAggregator.Post(this, new OnMoneyRewardRequest());
        Assert.Equal(before + 900 * factor, Coins);

        _game.FramesUntil(() => UiQuery.FindButton(_game.World, "NoThanksButton") != null);
        // The tap is accepted although the reward is already paid, so the state itself has to
        // refuse a second payment.
        Assert.True(UiQuery.FindButton(_game.World, "NoThanksButton")!.TryTap());
        // Claims again past the buttons, once by direct call and once by event; neither may pay or
        // leave the screen early.
        _game.Container.FinishState.OnGetFreeReward();
        EventAggregator.Post(this, new OnMoneyRewardRequest());

        Assert.Equal(before + 900 * factor, Coins);
        Assert.Equal(GameplayStates.Finish, _game.Container.GameplayMachine.Current!.State);
        _game.Seconds(1.1f);
        Assert.Equal(GameplayStates.Lobby, _game.Container.GameplayMachine.Current!.State);
        Assert.Equal(before + 900 * factor, Coins);
    }

    [Fact]
    public void The_delayed_switch_after_a_paid_reward_leaves_a_machine_that_moved_on_alone()
    {
        _game.UseRewardedAd(new WatchedRewardedAd());
        FinishFight(3, win: true);
        _game.Frames(20);
        EventAggregator.Post(this, new OnMoneyRewardRequest());
        var machine = _game.Container.GameplayMachine;
        // Leaves the finish before its delayed switch is due. The 1.5 s below run past that
        // moment, and the switch must not pull the new state into the lobby.
        machine.SwitchToState(GameplayStates.Prepare);
        _game.Frames(1);
        machine.SwitchToState(GameplayStates.Game);

        _game.Seconds(1.5f);
        Assert.Equal(GameplayStates.Game, machine.Current!.State);
    }

    [Fact]
    public void Past_the_rewards_a_balance_holds_the_multiplied_reward_and_the_balance_stop_at_the_top()
    {
        _game.UseRewardedAd(new WatchedRewardedAd());
        // A level so high that the multiplied reward does not fit an int; it must stop at
        // int.MaxValue and not wrap to a negative amount.
        FinishFight(2_000_000, win: true);
        _game.Frames(20);
        Assert.Equal(int.MaxValue, _game.Container.FinishState.MultipliedCoins.Value);

        EventAggregator.Post(this, new OnMoneyRewardRequest());
        Assert.Equal(int.MaxValue, Coins);
        _game.Seconds(1.1f);

        // The balance is already full, so the payment for this loss must leave it at the top as
        // well.
        FinishFight(2_000_000, win: false);
        Assert.Equal(int.MaxValue, Coins);
    }

    [Fact]
    public void Without_an_ad_the_multiply_button_leaves_the_player_on_the_win_screen_unpaid()
    {
        int before = Coins;
        FinishFight(4, win: true);
        // No rewarded ad was installed, so the request has nothing to show and must neither pay
        // nor close the screen.
        EventAggregator.Post(this, new OnMoneyRewardRequest());
        Assert.Equal(before, Coins);
        Assert.Equal(GameplayStates.Finish, _game.Container.GameplayMachine.Current!.State);
    }

    [Fact]
    public void Losing_level_6_in_the_arena_pays_half_its_reward_at_once_and_keeps_the_level()
    {
        int before = Coins;
        FinishFight(6, win: false);
        // Level 6 is worth 1900, so the loss pays 950, with no request posted by the test.
        Assert.Equal(before + 950, Coins);
        Assert.Equal(6, Level);
    }

    public void Dispose() => _game.Dispose();
}
