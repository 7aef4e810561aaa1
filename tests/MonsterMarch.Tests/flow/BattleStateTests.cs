/*
 * Runs the arena stage through an ArenaDriver, which brings the game to the arena at a chosen
 * level, and checks the epic monster offers, the lost fight and the buy buttons. Most tests tap
 * real controls, let game time pass and then read the state, the window and the grid. A lost fight
 * follows a fixed timeline: the defeat label first, an offer after LostFightOfferDelay, and the
 * finish after FinishDelay unless an offer holds it back. Tests where an ad must be watched
 * install a rewarded ad before tapping.
 */
using Core;
using Core.Ads;
using Core.Events;
using Core.Gameplay;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Analytics;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Runner;
using MonsterMarch.Tests.Scenarios;
using MonsterMarch.Tests.UI;
using MonsterMarch.Tests.UI.Windows;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class BattleStateTests
{
    private static readonly TypeSolder[] EpicMonsters = TestContent.Game.MonsterItemDatabase.Monsters.Select(monster => monster.TypeSolder).ToArray();

    private static bool EpicButtonsShown(ArenaDriver arena) =>
        arena.Screen.EpicButtonLeft.GameObject.ActiveSelf && arena.Screen.EpicButtonRight.GameObject.ActiveSelf;

    /// <summary>
    /// Asserting this false is stricter than asserting EpicButtonsShown false, which would still
    /// pass with one button left on.
    /// </summary>
    private static bool AnyEpicButtonShown(ArenaDriver arena) =>
        arena.Screen.EpicButtonLeft.GameObject.ActiveSelf || arena.Screen.EpicButtonRight.GameObject.ActiveSelf;

    /// <summary>A label over the arena reads DEFEAT, in the arena camera's view.</summary>
    private static bool DefeatShown(ArenaDriver arena)
    {
        var pointer = arena.Game.Pointer;
        var labels = arena.Game.World.Set<WorldLabel>();
        for (int i = 0; i < labels.Count; i++)
        {
            // A label counts only if it projects to a screen point strictly inside the screen, so
            // one behind the camera or outside the view does not pass as shown.
            if (labels[i].Text != "DEFEAT" || !labels[i].TryGetScreenPoint(out var at)) continue;
            if (at.X > 0f && at.X < pointer.ScreenWidth && at.Y > 0f && at.Y < pointer.ScreenHeight) return true;
        }
        return false;
    }

    /// <summary>Steps on to the finish after a decided fight; false when a monster window opens on the way.</summary>
    private static bool FinishWithoutAnOffer(ArenaDriver arena)
    {
        // Waits for whichever comes first, so an unexpected offer ends the wait at once instead of
        // running into the time limit.
        arena.Game.FramesUntil(() => arena.MonsterWindowShown || arena.State == GameplayStates.Finish, WaitBounds.Fight, "the finish after the fight");
        return !arena.MonsterWindowShown;
    }

    /// <summary>Starts the fight with nobody in the player's cells: it is lost at once.</summary>
    private static void LoseTheFight(ArenaDriver arena)
    {
        // The fight button has to be on screen, so a window opened on entry must be closed before
        // this is called.
        arena.Tap(arena.Screen.FightButton);
        arena.Game.Frames(2);
        Assert.False(arena.Game.Container.LevelController.StatusWinBattleResult);
    }

    /// <summary>
    /// The columns are checked on entry: levels 5 and 8 open the window, 8 with the boss layout,
    /// and 6 and 7 show the buttons instead.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(5, true, false, false)]
    [InlineData(6, false, false, true)]
    [InlineData(7, false, false, true)]
    [InlineData(8, true, true, false)]
    public void The_epic_offers_follow_the_level_on_entry_and_after_a_lost_fight(int level, bool windowOnEntry, bool bossLayout, bool epicButtons)
    {
        using var arena = new ArenaDriver(level);

        Assert.Equal(windowOnEntry, arena.MonsterWindowShown);
        // The boss text keeps its own active flag inside the window, so it only means something
        // while the window is open.
        Assert.Equal(bossLayout, arena.MonsterWindow.BossText.ActiveSelf && windowOnEntry);
        Assert.Equal(epicButtons, EpicButtonsShown(arena));
        if (windowOnEntry) arena.Tap(arena.MonsterWindow.DismissButton);
        // Levels 5 and 8 hid the buttons behind the window; closing it brings them out, so every
        // level above 4 has them now.
        Assert.Equal(level > 4, EpicButtonsShown(arena));

        LoseTheFight(arena);
        arena.Game.Seconds(BattleState.LostFightOfferDelay + 0.1f);
        bool offered = level >= 5;
        Assert.Equal(offered, arena.MonsterWindowShown);
        // The boss layout belongs to the offer on entry: even on level 8 the offer after a loss
        // goes without it.
        Assert.False(arena.MonsterWindow.BossText.ActiveSelf && offered);
        arena.Game.Seconds(BattleState.FinishDelay - BattleState.LostFightOfferDelay);
        // FinishDelay plus 0.1 s has now passed since the loss. Level 4 has gone on to the finish,
        // while an open offer keeps the game in Battle.
        Assert.Equal(offered ? GameplayStates.Battle : GameplayStates.Finish, arena.State);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void With_every_epic_monster_owned_no_offer_opens_and_a_lost_fight_goes_on_to_the_finish(int level)
    {
        using var arena = new ArenaDriver(level, ownedMonsters: EpicMonsters);

        Assert.False(arena.MonsterWindowShown);
        Assert.False(AnyEpicButtonShown(arena));
        LoseTheFight(arena);

        Assert.True(FinishWithoutAnOffer(arena), "a monster window opened with nothing left to offer");
        // An owned monster has watched as many ads as it costs, so equality shows that the fight
        // changed no count.
        Assert.All(arena.Game.Container.MonsterStorage.ItemsList,
            item => Assert.Equal(TestContent.Game.MonsterItemDatabase.GetMonster(item.TypeSolder)!.AdsCount, item.AdsWatched));
    }

    [Fact]
    public void The_last_locked_monster_unlocked_on_entry_is_not_offered_again_after_the_lost_fight()
    {
        const int bossLevel = 8;
        var kissy = TestContent.Characters.GetPlayerSoldierDescriptor(Th_Kissy)!;
        var boss = Matchup.EnemiesOf(TestContent.Characters, TestContent.Game.ResourceHolder, bossLevel).Single();
        // The test needs a loss even with the monster on the field. If the balance changes, this
        // fails first and says why.
        Assert.True(Matchup.Overwhelms(boss, [kissy]), "the boss no longer beats the monster alone");
        // Leaves one monster locked, so it is the only one the window can offer.
        using var arena = new ArenaDriver(bossLevel, ownedMonsters: EpicMonsters.Where(kind => kind != Th_Kissy).ToArray());
        arena.Game.UseRewardedAd(new WatchedRewardedAd());
        var analytics = new RecordingAnalytic();
        arena.Game.Container.AnalyticManager!.AddProvider(analytics);
        Assert.True(arena.MonsterWindowShown);
        Assert.Equal("Kissy", arena.MonsterWindow.NameText.Value);

        // One ad per tap; the third completes the unlock and closes the window.
        for (int ad = 0; ad < 3; ad++) arena.Tap(arena.MonsterWindow.ConfirmButton);
        Assert.False(arena.MonsterWindowShown);
        // The unlock itself puts the monster on the grid, with no further tap.
        Assert.Equal([Th_Kissy], arena.Grid.Where(kind => kind != Th_Empti));
        Assert.False(AnyEpicButtonShown(arena));
        arena.Tap(arena.Screen.FightButton);

        Assert.True(FinishWithoutAnOffer(arena), "the unlocked monster was offered again");
        Assert.False(arena.Game.Container.LevelController.StatusWinBattleResult);
        Assert.Equal(3, arena.Game.Container.MonsterStorage.GetItem(Th_Kissy)!.AdsWatched);
        // The purchase is reported once, on the unlock, not once per ad.
        Assert.Single(analytics.Calls, call => call.StartsWith("MonsterPurchased", StringComparison.Ordinal));
        // The saved line-up holds the monster exactly once after the loss, so it was neither
        // dropped nor added twice.
        Assert.Single(arena.Game.Container.LevelProgression.PlayerCommanda.CellComandPlayer, cell => cell.TypeS == Th_Kissy);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_lost_fight_says_defeat_over_the_arena_before_any_offer(int level)
    {
        using var arena = new ArenaDriver(level);
        if (arena.MonsterWindowShown) arena.Tap(arena.MonsterWindow.DismissButton);
        Assert.False(DefeatShown(arena));

        LoseTheFight(arena);

        Assert.True(DefeatShown(arena), "nothing says the fight was lost");
        // Only the few frames of LoseTheFight have passed, well short of the offer's delay, so the
        // label has to come first.
        Assert.False(arena.MonsterWindowShown);
        arena.Game.Seconds(BattleState.LostFightOfferDelay + 0.1f);
        Assert.Equal(level >= 5, arena.MonsterWindowShown);
        Assert.True(DefeatShown(arena));
    }

    [Theory]
    [InlineData("No, thanks")]
    [InlineData("Esc")]
    [InlineData("GET IT!")]
    public void On_a_boss_level_the_offer_names_the_placed_boss_whose_own_label_waits_until_the_window_closes(string close)
    {
        using var arena = new ArenaDriver(level: 8);
        // Needed by the GET IT! case, where each tap on confirm has to find an ad to watch.
        arena.Game.UseRewardedAd(new WatchedRewardedAd());
        // Single also checks that the boss stands alone; a second enemy would throw here.
        var boss = (BaseFighterController)arena.Arena.EnemyFighters.Single();
        var bossName = TestContent.Characters.BossDescriptor.Single(descriptor => descriptor.SoldierType == boss.SoldierType).Name;
        var bossLabel = boss.GetComponent<WorldLabel>()!;
        Assert.Equal(bossName, bossLabel.Text);

        Assert.True(arena.MonsterWindowShown);
        Assert.True(arena.MonsterWindow.BossText.ActiveSelf);
        Assert.Equal(bossName, arena.MonsterWindow.BossNameText.Value);
        Assert.False(bossLabel.Visible, "the boss's name shows dark through the window");

        switch (close)
        {
            case "No, thanks":
                arena.Tap(arena.MonsterWindow.DismissButton);
                break;
            case "Esc":
                // The key is held for one frame and released for another, so the game sees both
                // the press and the release.
                arena.Game.Pointer.HoldKey(Key.Escape);
                arena.Game.Frames(1);
                arena.Game.Pointer.ReleaseKey(Key.Escape);
                arena.Game.Frames(1);
                break;
            default:
                // Each watched ad but the last keeps the window open on the new count.
                for (int ad = 0; ad < 10 && arena.MonsterWindowShown; ad++)
                {
                    Assert.False(bossLabel.Visible);
                    arena.Tap(arena.MonsterWindow.ConfirmButton);
                }
                break;
        }

        Assert.False(arena.MonsterWindowShown);
        Assert.True(bossLabel.Visible);
    }

    [Fact]
    public void Declining_the_offer_after_a_lost_fight_opens_the_finish_at_once()
    {
        using var arena = new ArenaDriver(level: 7);
        LoseTheFight(arena);
        arena.Game.Seconds(BattleState.LostFightOfferDelay + 0.1f);
        Assert.Equal(MonsterWindowShowState.OnLose, arena.Battle.MonsterWindowShowState);

        arena.Tap(arena.MonsterWindow.DismissButton);

        // The decline moves the game on by itself; the rest of FinishDelay is not waited out.
        Assert.Equal(GameplayStates.Finish, arena.State);
        Assert.False(arena.MonsterWindowShown);
    }

    [Fact]
    public void The_window_opens_once_a_level_not_again_when_the_arena_is_entered_from_the_card_collection()
    {
        using var arena = new ArenaDriver(level: 5);
        arena.Tap(arena.MonsterWindow.DismissButton);

        arena.Tap(arena.Screen.CollectionButton);
        Assert.Equal(GameplayStates.CardCollection, arena.State);
        // Goes back through the state machine, so Battle is entered a second time on the same
        // level.
        arena.Machine.SwitchToState(GameplayStates.Battle);

        Assert.False(arena.MonsterWindowShown);
        Assert.True(EpicButtonsShown(arena));
    }

    [Fact]
    public void A_monster_unlocked_from_an_epic_button_joins_the_team_in_the_last_empty_cell_and_the_controls_return()
    {
        // Cell 14 is taken, so the last empty cell is 13, where the monster is expected below.
        using var arena = new ArenaDriver(level: 6, lineUp: (14, Th_Red));
        arena.Game.UseRewardedAd(new WatchedRewardedAd());
        var monster = arena.Game.Container.MonsterPurchaseController.GetMonster(DisplayType.LeftButton)!;
        var kind = monster.TypeSolder;

        arena.Tap(arena.Screen.EpicButtonLeft);
        Assert.Equal(MonsterWindowShowState.OnButton, arena.Battle.MonsterWindowShowState);
        Assert.False(arena.Screen.FightButton.GameObject.ActiveSelf);
        // Stops one ad short of the unlock. For a monster that costs 3 ads this taps twice and the
        // counter reads 2/3; the next tap unlocks it.
        for (int ad = 1; ad < monster.AdsCount; ad++) arena.Tap(arena.MonsterWindow.ConfirmButton);
        Assert.Equal($"{monster.AdsCount - 1}/{monster.AdsCount}", arena.MonsterWindow.AdsText.Value);
        arena.Tap(arena.MonsterWindow.ConfirmButton);

        Assert.False(arena.MonsterWindowShown);
        Assert.Equal(kind, arena.Grid[13]);
        Assert.True(arena.Screen.FightButton.GameObject.ActiveSelf);
        // The button has moved on to another monster, as the one just unlocked is no longer for
        // offer.
        Assert.NotEqual(kind, arena.Game.Container.MonsterPurchaseController.GetMonster(DisplayType.LeftButton)!.TypeSolder);
        Assert.Equal(MonsterWindowShowState.None, arena.Battle.MonsterWindowShowState);
    }

    /// <summary>
    /// Without free soldiers 100 of the 500 coins are spent and reported under the item name. With
    /// one free soldier the balance stays at 500, and the null item means no report.
    /// </summary>
    [Theory]
    [InlineData(AttackerType.Archer, 0, "Archer_0", R_Demon, 400)]
    [InlineData(AttackerType.Infantryman, 0, "Infantryman_0", Th_Red, 400)]
    [InlineData(AttackerType.Infantryman, 1, null, Th_Red, 500)]
    public void A_buy_button_pays_with_a_free_soldier_or_reports_the_coins_spent_and_the_fighter_takes_the_first_empty_cell(
        AttackerType type, int freeSoldiers, string? item, TypeSolder kind, int coinsLeft)
    {
        using var arena = new ArenaDriver(level: 2, coins: 500, freeSoldiers: freeSoldiers, lineUp: (0, Th_Green));
        var spending = new SpendingRecorder();
        arena.Game.Container.AnalyticManager!.AddProvider(spending);

        arena.Tap(type == AttackerType.Archer ? arena.Screen.AddRangerSoldierButton : arena.Screen.AddMeleeSoldierButton);

        Assert.Equal(kind, arena.Grid[1]);
        Assert.Equal(coinsLeft, arena.Coins);
        // SingleOrDefault gives null when nothing was reported and throws on two reports, so a
        // double charge report fails too.
        Assert.Equal(item, spending.Spent.SingleOrDefault()?.Item);
        if (item == null) return;
        var report = spending.Spent[0];
        Assert.Equal(("coins", type.ToString().ToLowerInvariant(), 100), (report.Currency, report.Type, report.Price));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_coins_from_level_4_a_buy_button_grants_one_fighter_an_arrangement_for_a_watched_ad(bool adAvailable)
    {
        using var arena = new ArenaDriver(level: 4);
        var ad = new WatchedRewardedAd();
        if (adAvailable) arena.Game.UseRewardedAd(ad);
        arena.Game.Seconds(0.6f);
        Assert.True(arena.Screen.AddMeleeSoldierButton.IsInteractable);

        arena.Tap(arena.Screen.AddMeleeSoldierButton);
        // The button is greyed out after the grant; the state refuses a second one all the same.
        arena.Battle.InvokeSoldierAddition(AttackerType.Infantryman);

        // A single reason after two requests shows that the second one never reached an ad.
        Assert.Equal(adAvailable ? ["addsoldier"] : [], ad.Reasons);
        Assert.Equal(!adAvailable, arena.Screen.AddMeleeSoldierButton.IsInteractable && arena.Screen.AddRangerSoldierButton.IsInteractable);
        // The second cell stays empty, so one grant gave one fighter; without an ad neither
        // request gave any.
        Assert.Equal(adAvailable ? [Th_Red, Th_Empti] : [Th_Empti, Th_Empti], arena.Grid[..2]);
        Assert.Equal(adAvailable, arena.Game.Container.AddFighterManager!.IsRewardDone);
        // With no ad to show, the player gets the popup instead of a fighter, and both buttons
        // stay usable.
        Assert.Equal(!adAvailable, arena.Game.Container.NoAdsPopupPresenter!.ProxyView.View!.GameObject.ActiveSelf);
    }
}
