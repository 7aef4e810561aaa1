/*
 * Runs a harnessed game up to a chosen moment, takes the save text, starts a second game from it
 * and compares what comes back. The tests cover a purchase before the fight, several ways of
 * leaving a rearranged arena, and the win screen's reward. In each, the first game is scoped by a
 * using block, and the save and expected values are carried out of it in locals. The second game
 * must finish loading and placing its teams before its grid is read. Runners who reach the arena
 * stand in the grid but belong to the saved line-up only once the fight has begun.
 */
using Core;
using Core.Ads;
using Core.Analytics;
using Core.Events;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class QuitAndReloadTests
{
    /// <summary>
    /// Fifteen cells with four fighters, so eleven stay free for the arriving runners and the
    /// purchase.
    /// </summary>
    private static readonly TypeSolder[] LineUp =
    [
        TypeSolder.Th_Green, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_pink,
        TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti,
        TypeSolder.R_Ghost, TypeSolder.Th_Empti, TypeSolder.R_Tribal, TypeSolder.Th_Empti, TypeSolder.Th_Empti,
    ];

    [Fact]
    public void Closing_the_window_in_the_arena_and_starting_again_brings_back_the_level_the_saved_line_up_and_the_coins()
    {
        // Below the level of the ad fighters and the epic offers.
        const int level = 3;
        // A few runners only, so that each finds a cell and none is left over as a free soldier.
        const int runners = 3;
        // Integer division gives the change: at a price of 100 the player starts with 133 coins
        // and keeps 33 after the purchase.
        var economy = Runner.TestContent.Game.EconomicConfiguration;
        // One ranged fighter's price and some change, which no default and no price would leave behind.
        int coins = economy.Price(0) + economy.Price(0) / 3;
        string saved;
        TypeSolder[] expected;
        int coinsAtQuit, freeAtQuit;
        using (var game = new GameHarness(saveFile: BotGame.SaveFile(level, LineUp, coins)))
        {
            game.UntilLoaded();
            game.UntilTheTeamsStand();
            Assert.Equal(LineUp, game.PlayerGrid());
            // Stays at -1 if no arrival event is posted; the later comparison turns that into zero
            // runners.
            int arrived = -1;
            Action<object?, UpdateOnFinishRunner> onArrival = (_, e) => arrived = e.CountOfRunners;
            EventAggregator.Subscribe(onArrival);
            try
            {
                game.TapToPlay();
                // The condition also does work: on each check it trims the squad again, because
                // soldiers may join along the track. The state is tested first, since KeepSoldiers
                // throws once there is no squad.
                game.FramesUntil(() =>
                {
                    if (game.State() != GameplayStates.Game) return true;
                    game.KeepSoldiers(runners);
                    return false;
                }, WaitBounds.Runner, $"the squad, kept to {runners} soldiers, to leave the track");
            }
            finally
            {
                // The aggregator is static, so a handler left subscribed would outlive this game
                // and hear events of later ones.
                EventAggregator.Unsubscribe(onArrival);
            }
            game.UntilTheCameraIsOverTheArena();
            game.Seconds(1f);
            var beforeBuy = game.PlayerGrid();
            // The growth in occupied cells must equal the number of runners reported, which shows
            // that each one found a cell.
            Assert.Equal(Math.Max(arrived, 0), beforeBuy.Count(kind => kind != TypeSolder.Th_Empti) - LineUp.Count(kind => kind != TypeSolder.Th_Empti));

            // A ranged fighter is always paid for, and the arena records it in the line-up at once.
            game.TapButton("AddRangerButton");
            var afterBuy = game.PlayerGrid();
            // Single throws unless exactly one cell changed, so a purchase that also disturbed
            // another fighter fails here.
            int bought = Enumerable.Range(0, afterBuy.Length).Single(cell => afterBuy[cell] != beforeBuy[cell]);
            Assert.Equal(TypeSolder.R_Demon, afterBuy[bought]);
            Assert.Equal(coins - economy.Price(0), game.Coins());
            // Built from the starting line-up and not from the grid after the purchase, because
            // that grid also holds the runners, which must not come back.
            expected = (TypeSolder[])LineUp.Clone();
            expected[bought] = TypeSolder.R_Demon;
            coinsAtQuit = game.Coins();
            freeAtQuit = game.Container.LevelProgression.CurrentCountFreeSoldier.Value;

            Assert.Equal(GameplayStates.Battle, game.State());
            game.Quit();
            saved = game.SaveText();
        }

        using var next = new GameHarness(saveFile: saved);
        next.UntilLoaded();
        next.UntilTheTeamsStand();
        // The game was quit in Battle but resumes in the Lobby of the same level, so the run has
        // to be played again.
        Assert.Equal((GameplayStates.Lobby, level), (next.State(), next.Level()));
        // The runners stood in their cells only for the arrangement that was never fought; the saved line-up comes back cell for cell.
        Assert.Equal(expected, next.PlayerGrid());
        Assert.Equal(coinsAtQuit, next.Coins());
        Assert.Equal(freeAtQuit, next.Container.LevelProgression.CurrentCountFreeSoldier.Value);
    }

    /// <summary>
    /// The moment at which the player leaves. All cases share the same moves and merges and differ
    /// only in what happens between the last merge and the save.
    /// </summary>
    public enum Leaving
    {
        Quit,
        QuitHoldingAFighter,
        QuitWithTheCardWindowOpen,
        GoToTheBackground,
        QuitInTheFight,
    }

    // The first cells are left free for the runners; the rest is what the player arranges.
    private static readonly TypeSolder[] ArrangedLineUp =
    [
        Th_Empti, Th_Empti, Th_Empti, Th_Empti, Th_Empti,
        Th_Red, Th_Empti, Th_Green, Th_Empti, Th_Green,
        R_Ghost, Th_Empti, Th_Empti, Th_Empti, Th_Empti,
    ];

    /// <summary>
    /// Moves one fighter, merges a runner into the line-up and merges two line-up fighters, then
    /// leaves in the given way. The reloaded grid must keep the effect of all three, while unmerged
    /// runners come back only if the fight had started.
    /// </summary>
    [Theory]
    [InlineData(Leaving.Quit)]
    [InlineData(Leaving.QuitHoldingAFighter)]
    [InlineData(Leaving.QuitWithTheCardWindowOpen)]
    [InlineData(Leaving.GoToTheBackground)]
    [InlineData(Leaving.QuitInTheFight)]
    public void Leaving_in_the_arena_after_moves_and_merges_brings_back_the_grid_the_player_left(Leaving leaving)
    {
        const int level = 3;
        string saved;
        TypeSolder[] expected;
        using (var game = new GameHarness(saveFile: BotGame.SaveFile(level, ArrangedLineUp)))
        {
            game.UntilLoaded();
            game.UntilTheTeamsStand();
            game.TapToPlay();
            game.FramesUntil(() =>
            {
                if (game.State() != GameplayStates.Game) return true;
                game.KeepSoldiers(6);
                return false;
            }, WaitBounds.Runner, "the squad, kept to a few soldiers, to leave the track");
            game.UntilTheCameraIsOverTheArena();
            game.Seconds(1f);
            var arena = new ArenaDriver(game);
            // A cell that differs from the starting line-up must hold a runner, as nothing has
            // been dragged yet.
            var runnerCells = Enumerable.Range(0, ArrangedLineUp.Length).Where(cell => arena.Grid[cell] != ArrangedLineUp[cell]).ToList();
            // At least two runners are needed: one is merged away, and another must remain so that
            // the grid on the screen differs from the one expected in the save.
            Assert.True(runnerCells.Count >= 2 && runnerCells.All(cell => cell < 5 && arena.Grid[cell] == Th_Red), $"runners in {string.Join(", ", runnerCells)}");

            // A move, a runner merged into a fighter of the line-up, and two fighters of the line-up merged.
            arena.Drag(10, arena.ScreenPointOf(12));
            CloseCardWindow(game);
            // The red runner and the red fighter in cell 5 become Th_Green. The drag from 7 to 9
            // then turns two greens into Th_pink.
            arena.Drag(runnerCells[0], arena.ScreenPointOf(5));
            CloseCardWindow(game);
            arena.Drag(7, arena.ScreenPointOf(9));
            var left = arena.Grid;
            // Cloned because the grid with its runners is needed unchanged later, both as the
            // expectation for the fight and for the check after resuming.
            var arranged = (TypeSolder[])left.Clone();
            foreach (int cell in runnerCells) arranged[cell] = Th_Empti;
            Assert.Equal(
                [Th_Empti, Th_Empti, Th_Empti, Th_Empti, Th_Empti, Th_Green, Th_Empti, Th_Empti, Th_Empti, Th_pink, Th_Empti, Th_Empti, R_Ghost, Th_Empti, Th_Empti],
                arranged);
            // The other runners join the line-up with the fight; before it, the replayed run brings them again.
            expected = leaving == Leaving.QuitInTheFight ? left : arranged;

            // The last merge leaves its card open. Every other case needs it closed before it can
            // press, fight or leave.
            if (leaving != Leaving.QuitWithTheCardWindowOpen) CloseCardWindow(game);
            switch (leaving)
            {
                case Leaving.QuitWithTheCardWindowOpen:
                    Assert.Equal(GameplayStates.CardObtain, game.State());
                    break;
                case Leaving.QuitHoldingAFighter:
                    // Press and move without a release keep the fighter in the air. Its cell 12
                    // reads empty at that moment, yet the save must still hold R_Ghost there.
                    arena.Press(arena.ScreenPointOf(12));
                    arena.MoveTo(arena.ScreenPointOf(13));
                    Assert.Equal(Th_Empti, arena.Grid[12]);
                    break;
                case Leaving.QuitInTheFight:
                    game.TapButtonWhenShown("FightButton");
                    game.Frames(2);
                    Assert.True(game.Container.LevelController.StatusBattleStarted);
                    break;
            }

            if (leaving == Leaving.GoToTheBackground)
            {
                // Pausing alone must write the save, so the text is read before resuming and no
                // quit follows. The running game must still show its runners afterwards.
                game.World.Application.SetPaused(true);
                saved = game.SaveText();
                game.World.Application.SetPaused(false);
                Assert.Equal(left, arena.Grid);
            }
            else
            {
                game.Quit();
                saved = game.SaveText();
            }
        }

        using var next = new GameHarness(saveFile: saved);
        next.UntilLoaded();
        next.UntilTheTeamsStand();
        Assert.Equal((GameplayStates.Lobby, level), (next.State(), next.Level()));
        Assert.Equal(expected, next.PlayerGrid());
    }

    /// <summary>
    /// What the player does once the win screen is up; each choice reaches the payment of the
    /// reward by a different route.
    /// </summary>
    public enum WinScreenChoice
    {
        NoneTheGameQuits,
        NoThanksAfterTwoTripsToTheBackground,
        MultiplierWithTheAdTakingTheGameToTheBackground,
    }

    /// <summary>
    /// Wins a fight and checks that the reward is paid exactly once, whether quitting, going to the
    /// background, a button or an ad triggers it. The total is compared before and after the quit
    /// and again after reloading.
    /// </summary>
    [Theory]
    [InlineData(WinScreenChoice.NoneTheGameQuits)]
    [InlineData(WinScreenChoice.NoThanksAfterTwoTripsToTheBackground)]
    [InlineData(WinScreenChoice.MultiplierWithTheAdTakingTheGameToTheBackground)]
    public void The_level_reward_reaches_the_save_once_whatever_happens_on_the_win_screen(WinScreenChoice choice)
    {
        const int level = 3;
        const int reward = 900;
        // A full grid of the strongest melee kind wins the fight.
        var sharks = Enumerable.Repeat(Th_Shark, 15).ToArray();
        string saved;
        int expected;
        using (var game = new GameHarness(saveFile: BotGame.SaveFile(level, sharks, coins: 50)))
        {
            var ad = new AdThatSendsTheGameToTheBackground(game.World.Application);
            game.UntilLoaded();
            if (choice == WinScreenChoice.MultiplierWithTheAdTakingTheGameToTheBackground) game.UseRewardedAd(ad);
            game.UntilTheTeamsStand();
            // With the whole squad lost, the fight is left to the fifteen sharks and no runner has
            // to be placed in the full grid.
            game.LoseTheSquadOnTheTrack();
            game.UntilTheCameraIsOverTheArena();
            game.TapButtonWhenShown("FightButton");
            game.FramesUntil(() => game.IsShown(ScenarioPlay.WinScreen), WaitBounds.Fight, "the win screen");
            // The level has already advanced when the screen appears, while the coins read next do
            // not yet include the reward.
            Assert.Equal(level + 1, game.Level());
            int coinsOnTheWinScreen = game.Coins();

            switch (choice)
            {
                case WinScreenChoice.NoneTheGameQuits:
                    expected = coinsOnTheWinScreen + reward;
                    break;
                case WinScreenChoice.NoThanksAfterTwoTripsToTheBackground:
                    // The first trip pays the 900 and the second must add nothing, so the same
                    // total is expected both times. The button afterwards must not pay again
                    // either.
                    for (int trip = 0; trip < 2; trip++)
                    {
                        game.World.Application.SetPaused(true);
                        game.World.Application.SetPaused(false);
                        Assert.Equal(coinsOnTheWinScreen + reward, game.Coins());
                    }
                    game.TapButtonWhenShown("NoThanksButton");
                    expected = coinsOnTheWinScreen + reward;
                    Assert.Equal(expected, game.Coins());
                    break;
                default:
                    // The indicator gets twenty frames to move before the tap. Its position is
                    // read afterwards, so the test accepts whichever slot it stopped in.
                    game.Frames(20);
                    game.TapButton("NextLevelButton");
                    Assert.Equal(1, ad.Watched);
                    // The slot indexes the five factors: slot 2 gives 4, so 3600 coins are added,
                    // and slot 0 gives 1800. The plain 900 must not come on top, although the ad
                    // paused the game.
                    int factor = new[] { 2, 3, 4, 3, 2 }[FinishState.Slot(game.Container.FinishState.IndicatorPosition)];
                    expected = coinsOnTheWinScreen + reward * factor;
                    Assert.Equal(expected, game.Coins());
                    // Lets the coin animation run out before quitting, with a tenth of a second to
                    // spare.
                    game.Seconds(FinishState.CoinsAnimDuration + 0.1f);
                    break;
            }
            game.Quit();
            Assert.Equal(expected, game.Coins());
            saved = game.SaveText();
        }

        using var next = new GameHarness(saveFile: saved);
        next.UntilLoaded();
        next.UntilTheTeamsStand();
        Assert.Equal((GameplayStates.Lobby, level + 1, expected), (next.State(), next.Level(), next.Coins()));
    }

    /// <summary>
    /// Can be called after any drag: it does nothing unless a card is open, so callers need not
    /// know whether a merge opened one.
    /// </summary>
    private static void CloseCardWindow(GameHarness game)
    {
        if (game.State() != GameplayStates.CardObtain) return;
        game.TapButton("ContinueButton");
        game.FramesUntil(() => game.State() == GameplayStates.Battle);
    }

    /// <summary>A rewarded ad watched to the end; the game is in the background while it plays, as on a phone.</summary>
    private sealed class AdThatSendsTheGameToTheBackground(AppLifecycle application) : IAd
    {
        public int Watched { get; private set; }

        /// <summary>
        /// The pause and resume come before the success callback, so the game has handled a trip to
        /// the background before it learns that the ad was watched.
        /// </summary>
        public void InvokeAd(AdsInvokeData data)
        {
            application.SetPaused(true);
            application.SetPaused(false);
            Watched++;
            data.SuccessCallback?.Invoke();
        }

        public bool IsAdReady() => true;
        public void InitAnalyticManager(AnalyticManager analyticManager) { }
    }
}
