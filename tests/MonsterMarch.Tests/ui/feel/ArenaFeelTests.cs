/*
 * Drives an arena and checks three pieces of feedback on the gameplay screen: the power bars
 * before a fight, the coin count running up and the text of the buy lesson. Widgets are found by
 * their path and compared with values taken from the live fighters, the wallet or fixed text.
 * Frames have to be stepped before the bars and the counter catch up with a change.
 */
using Core;
using Core.Gameplay;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI.Feel;

[Collection(ActiveWorldCollection.Name)]
public class ArenaFeelTests
{
    private const string PowerBar = "UICanvas/GameplayScreen/TeamPower/PowerBar";

    [Fact]
    public void Before_the_fight_the_bars_weigh_each_team_s_hit_points_times_damage_and_they_go_when_it_starts()
    {
        using var arena = new ArenaDriver(level: 2, lineUp: [(0, TypeSolder.Th_Red), (1, TypeSolder.Th_Red), (5, TypeSolder.R_Demon)]);
        var game = arena.Game;
        var bar = game.World.Find("UICanvas/GameplayScreen/TeamPower")!.GetComponent<TeamPowerBar>()!;
        game.Frames(1);

        Assert.True(game.IsShown(PowerBar));
        // The cast to long comes before the product, so strong fighters can't overflow an int. Two
        // fighters of 100 hit points and 10 damage would make 2000.
        long player = arena.Arena.PlayerFighters.Cast<BaseFighterController>().Sum(f => (long)f.Target.MaxHP * f.AttackDamage);
        long enemy = arena.Arena.EnemyFighters.Cast<BaseFighterController>().Sum(f => (long)f.Target.MaxHP * f.AttackDamage);
        Assert.True(player > 0 && enemy > 0);
        Assert.Equal((player, enemy), (bar.PlayerPower, bar.EnemyPower));
        Assert.Equal("YOU " + AmountFormat.Format((int)player), game.World.Find($"{PowerBar}/PlayerPower")!.GetComponent<Text>()!.Value);
        // The fill is the player's share of both powers: 2000 against 6000 gives 0.25.
        Assert.Equal((float)player / (player + enemy), game.World.Find($"{PowerBar}/PlayerFill")!.GetComponent<Image>()!.FillAmount, 3);

        game.TapButton("FightButton");
        game.Frames(1);
        Assert.False(game.IsShown(PowerBar));
    }

    [Fact]
    public void The_coin_panel_counts_to_a_new_amount_while_the_wallet_holds_it_at_once()
    {
        using var arena = new ArenaDriver(level: 2, coins: 100);
        var game = arena.Game;
        var shown = game.World.Find("UICanvas/GameplayScreen/CoinsPanel/CoinsAmount")!.GetComponent<Text>()!;
        Assert.Equal("100", shown.Value);

        game.Container.Wallet.AddMoney(MoneyType.Coins, 1900);
        game.Frames(3);
        Assert.Equal(2000, arena.Coins);
        // int.Parse throws on group separators and suffixes, so the count must be plain digits at
        // this point.
        int midway = int.Parse(shown.Value, System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are shut out: 100 would mean the count had not begun, 2000 that it had jumped.
        Assert.InRange(midway, 101, 1999);

        // Three frames have already passed, so a full CountSeconds more carries the count beyond
        // its end.
        game.Seconds(CountUpText.CountSeconds);
        Assert.Equal(AmountFormat.Format(2000), shown.Value);
    }

    [Fact]
    public void The_buy_lesson_says_what_its_hand_points_at()
    {
        using var arena = new ArenaDriver(level: 1);
        var game = arena.Game;
        // The presenter is called directly, so the test does not depend on what would start the
        // lesson in play.
        game.Container.GameplayScreenPresenter.ShowAddSoldierTutor();

        Assert.True(game.IsShown("UICanvas/GameplayScreen/DimmedScreen/BuyLessonText"));
        Assert.Equal("Buy a fighter", game.World.Find("UICanvas/GameplayScreen/DimmedScreen/BuyLessonText/Text")!.GetComponent<Text>()!.Value);
        game.Container.GameplayScreenPresenter.StopTutor();
        Assert.False(game.IsShown("UICanvas/GameplayScreen/DimmedScreen/BuyLessonText"));
    }
}
