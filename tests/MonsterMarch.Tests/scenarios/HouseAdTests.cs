/*
 * Plays through the places where an ad can appear and checks what each one pays, blocks or leaves
 * unchanged. WinLevel3 brings a game to a fight about to be won, for the win screen tests; the
 * arena tests start from an ArenaDriver instead. Both take an AdFill that decides whether ads are
 * available, and Overlay reaches the window the ads are shown in. Ads load and count down on the
 * game clock, so the tests advance it past the loading time before asking for an ad and past the
 * watching time before closing one.
 */
using Core;
using Core.Ads;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Analytics;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;
using MonsterMarch.Tests.UI.Windows;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>The house ads as a player meets them: over the win screen, the multiplier, the epic monsters and the arena's AD buttons.</summary>
[Collection(ActiveWorldCollection.Name)]
public class HouseAdTests
{
    /// <summary>
    /// The cast makes a HouseAdNetwork a precondition: with any other mediation in the container,
    /// the tests stop here with an exception.
    /// </summary>
    private static HouseAdOverlay Overlay(GameHarness game) => ((HouseAdNetwork)game.Container.AdMediation).Overlay;

    /// <summary>Watches the rewarded ad on the screen to its end and closes it; the next ad loads on the game clock once it is gone.</summary>
    private static void WatchTheRewardedAd(GameHarness game)
    {
        var overlay = Overlay(game);
        Assert.Equal((true, HouseAdKind.Rewarded), (overlay.IsOpen, overlay.Kind));
        game.Seconds(HouseAdOverlay.RewardSeconds + 0.1f);
        game.TapButton("CloseButton");
        Assert.False(overlay.IsOpen);
        game.Seconds(HouseAdFormat.LoadSeconds + 0.1f);
    }

    /// <summary>A full grid of the strongest melee kind wins level 3; the finish follows.</summary>
    private static GameHarness WinLevel3(AdFill ads, int coins = 50)
    {
        // The squad is dropped on the track, so the 15 saved fighters alone decide the fight. The
        // method returns once the fight button is tapped, not when the fight is over: callers wait
        // for the end themselves, and they dispose the game.
        var game = new GameHarness(saveFile: BotGame.SaveFile(3, Enumerable.Repeat(Th_Shark, 15).ToArray(), coins), ads: ads);
        game.UntilLoaded();
        game.UntilTheTeamsStand();
        game.LoseTheSquadOnTheTrack();
        game.UntilTheCameraIsOverTheArena();
        game.TapButtonWhenShown("FightButton");
        return game;
    }

    [Fact]
    public void A_won_level_3_shows_the_interstitial_over_the_win_screen_and_the_multiplier_pays_900_times_the_slot_once()
    {
        using var game = WinLevel3(AdFill.Fill);
        var overlay = Overlay(game);
        game.FramesUntil(() => overlay.IsOpen, WaitBounds.Fight, "the interstitial");
        Assert.Equal(HouseAdKind.Interstitial, overlay.Kind);
        Assert.True(game.IsShown(ScenarioPlay.WinScreen));
        Assert.True(game.World.Time.Hold.IsHeldBy(overlay));

        // Closable after 3 s; meanwhile Esc opens no pause menu and the game's time stands still.
        float gameTime = game.World.Time.Time;
        game.Pointer.HoldKey(Key.Escape);
        game.Seconds(2.5f);
        game.Pointer.ReleaseKey(Key.Escape);
        Assert.False(overlay.CanClose);
        Assert.False(game.IsShown("UICanvas/PauseMenu"));
        Assert.Equal(gameTime, game.World.Time.Time);
        // With the 2.5 s above this makes 3.1 s, just past the point where the ad may be closed.
        game.Seconds(0.6f);
        int coins = game.Coins();
        game.TapButton("CloseButton");
        Assert.False(overlay.IsOpen);
        Assert.False(game.World.Time.Hold.IsHeld);

        game.Frames(20);
        game.TapButton("NextLevelButton");
        // The slot under the indicator picks the factor: the middle slot 2 gives 4 and so 3600
        // coins, the outer slots 0 and 4 give 2 and so 1800.
        int factor = new[] { 2, 3, 4, 3, 2 }[FinishState.Slot(game.Container.FinishState.IndicatorPosition)];
        Assert.Equal(coins, game.Coins());
        // Stops one second short of the end, where nothing may be paid yet; the next 1.1 s carry
        // the ad past its end, and the coins must arrive before it is closed.
        game.Seconds(HouseAdOverlay.RewardSeconds - 1f);
        Assert.Equal(coins, game.Coins());
        game.Seconds(1.1f);
        Assert.Equal(coins + 900 * factor, game.Coins());
        game.TapButton("CloseButton");
        game.FramesUntil(() => game.State() == GameplayStates.Lobby, waitingFor: "the next level's lobby");
        // Same sum as before the ad was closed: neither closing it nor moving on to level 4 pays
        // again.
        Assert.Equal((4, coins + 900 * factor), (game.Level(), game.Coins()));
    }

    [Fact]
    public void An_epic_monster_is_unlocked_ad_by_ad_and_joins_the_team()
    {
        using var arena = new ArenaDriver(level: 6, ads: AdFill.Fill, lineUp: (14, Th_Red));
        arena.Game.Seconds(HouseAdFormat.LoadSeconds + 0.1f);
        var monster = arena.Game.Container.MonsterPurchaseController.GetMonster(DisplayType.LeftButton)!;
        // The offer is one record the rotation fills again once the monster is owned.
        var (kind, needed) = (monster.TypeSolder, monster.AdsCount);
        var item = arena.Game.Container.MonsterStorage.GetItem(kind)!;
        var counts = new List<int>();

        // The offer's button asks for the first ad; the window's GET IT! for each further one.
        arena.Tap(arena.Screen.EpicButtonLeft);
        for (int ad = 0; ad < needed; ad++)
        {
            // On the first pass the offer's button has already opened the ad, so only later passes
            // tap the window.
            if (!Overlay(arena.Game).IsOpen) arena.Tap(arena.MonsterWindow.ConfirmButton);
            WatchTheRewardedAd(arena.Game);
            counts.Add(item.AdsWatched);
            // With three ads needed the text reads 1/3, then 2/3. It is not read after the last
            // ad, because the window is closed by then.
            if (ad < needed - 1) Assert.Equal($"{ad + 1}/{needed}", arena.MonsterWindow.AdsText.Value);
        }

        Assert.Equal(Enumerable.Range(1, needed), counts);
        Assert.False(arena.MonsterWindowShown);
        Assert.Equal(Core.Monsters.ItemStatus.Purchased, item.ItemStatus);
        // The line-up already holds cell 14, and the unlocked monster is expected in cell 13.
        Assert.Equal(kind, arena.Grid[13]);
    }

    [Fact]
    public void An_ad_buys_one_fighter_an_arrangement()
    {
        using var arena = new ArenaDriver(level: 4, ads: AdFill.Fill);
        arena.Game.Seconds(HouseAdFormat.LoadSeconds + 0.1f);
        arena.Tap(arena.Screen.AddMeleeSoldierButton);
        WatchTheRewardedAd(arena.Game);

        Assert.Equal([Th_Red, Th_Empti], arena.Grid[..2]);
        // Passes as long as at least one of the two buttons is disabled.
        Assert.False(arena.Screen.AddMeleeSoldierButton.IsInteractable && arena.Screen.AddRangerSoldierButton.IsInteractable);
        // Calls the purchase directly, past the buttons, to show that the battle itself refuses a
        // second fighter: no ad opens and the grid stays as it was.
        arena.Battle.InvokeSoldierAddition(AttackerType.Archer);
        Assert.False(Overlay(arena.Game).IsOpen);
        Assert.Equal([Th_Red, Th_Empti], arena.Grid[..2]);
    }

    [Fact]
    public void A_shown_ad_counts_down_without_allocating_and_a_minimised_window_stops_its_countdown()
    {
        using var arena = new ArenaDriver(level: 4, ads: AdFill.Fill);
        arena.Game.Seconds(HouseAdFormat.LoadSeconds + 0.1f);
        arena.Tap(arena.Screen.AddMeleeSoldierButton);
        var overlay = Overlay(arena.Game);
        Assert.True(overlay.IsOpen);

        long bytes = SteadyStateAllocation.Measure(60, _ => arena.Game.Frames(1));
        Assert.Equal(0, bytes);

        float watched = overlay.WatchedSeconds;
        arena.Game.World.Application.SetPaused(true);
        arena.Game.Seconds(20f);
        // Exact equality holds because the countdown must not advance at all during the 20 paused
        // seconds.
        Assert.Equal(watched, overlay.WatchedSeconds);
        Assert.False(overlay.CanClose);
        arena.Game.World.Application.SetPaused(false);
        // Waits the full reward time again, which is enough however much was watched before the
        // pause.
        WatchTheRewardedAd(arena.Game);
        Assert.Equal([Th_Red, Th_Empti], arena.Grid[..2]);
    }

    [Theory]
    [InlineData(AdFill.NoFill)]
    [InlineData(AdFill.Offline)]
    public void Without_an_ad_the_interstitial_is_skipped_and_the_multiplier_brings_the_no_ad_popup(AdFill ads)
    {
        using var game = WinLevel3(ads);
        game.FramesUntil(() => game.IsShown(ScenarioPlay.WinScreen), WaitBounds.Fight, "the win screen");
        Assert.False(Overlay(game).IsOpen);
        int coins = game.Coins();
        game.Frames(20);

        game.TapButton("NextLevelButton");

        Assert.True(game.IsShown("UICanvas/NoAdsPopup"));
        Assert.False(Overlay(game).IsOpen);
        // The refused multiplier must leave the player on the finish with the same coins.
        Assert.Equal((GameplayStates.Finish, coins), (game.State(), game.Coins()));
    }

    [Fact]
    public void The_sdk_key_reaches_neither_the_log_nor_the_save_nor_the_preferences_nor_the_analytics()
    {
        var deployment = Configuration.DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(Configuration.DeploymentSettings.FileName)), _ => null);
        string key = deployment.SecretAdSdkKey;
        var reports = new RecordingAnalytic();
        // Declared outside the block because the game and the log capture are disposed at its end,
        // while the checks on their text come after it.
        string log;
        string save;
        using (var capture = LogCapture.Start())
        using (var verbose = new MinimumLogLevel(LogLevel.Info))
        {
            using var game = WinLevel3(AdFill.Fill);
            game.Container.AnalyticManager.AddProvider(reports);
            var overlay = Overlay(game);
            game.FramesUntil(() => overlay.IsOpen, WaitBounds.Fight, "the interstitial");
            game.Seconds(HouseAdOverlay.InterstitialCloseSeconds + 0.1f);
            game.TapButton("CloseButton");
            // Quitting comes before the save is read, so the text includes what the game writes on
            // its way out.
            game.Quit();
            save = game.SaveText();
            Assert.All(((MemoryPreferences)game.Preferences).Values, entry => Assert.DoesNotContain(key, $"{entry.Key}={entry.Value}"));
            log = string.Join("\n", capture.Entries.Select(entry => entry.Message));
        }

        // Assert.All passes on an empty collection, so this check and the next prove that ads were
        // really reported and logged before the key's absence counts for anything.
        Assert.NotEmpty(reports.AdRecords);
        Assert.Contains("InvokeAd", log);
        Assert.DoesNotContain(key, log);
        Assert.DoesNotContain(key, save);
        Assert.All(reports.AdRecords, record => Assert.DoesNotContain(key, $"{record.Placement} {record.Network} {record.Reason} {record.Result}"));
        Assert.All(reports.Calls, call => Assert.DoesNotContain(key, call));
    }
}
