using Core;
using Core.Events;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class QuitAndReloadTests
{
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
            int arrived = -1;
            Action<object?, UpdateOnFinishRunner> onArrival = (_, e) => arrived = e.CountOfRunners;
            EventAggregator.Subscribe(onArrival);
            try
            {
                game.TapToPlay();
                game.FramesUntil(() =>
                {
                    if (game.State() != GameplayStates.Game) return true;
                    game.KeepSoldiers(runners);
                    return false;
                }, WaitBounds.Runner, $"the squad, kept to {runners} soldiers, to leave the track");
            }
            finally
            {
                EventAggregator.Unsubscribe(onArrival);
            }
            game.UntilTheCameraIsOverTheArena();
            game.Seconds(1f);
            var beforeBuy = game.PlayerGrid();
            Assert.Equal(Math.Max(arrived, 0), beforeBuy.Count(kind => kind != TypeSolder.Th_Empti) - LineUp.Count(kind => kind != TypeSolder.Th_Empti));

            // A ranged fighter is always paid for, and the arena records it in the line-up at once.
            game.TapButton("AddRangerButton");
            var afterBuy = game.PlayerGrid();
            int bought = Enumerable.Range(0, afterBuy.Length).Single(cell => afterBuy[cell] != beforeBuy[cell]);
            Assert.Equal(TypeSolder.R_Demon, afterBuy[bought]);
            Assert.Equal(coins - economy.Price(0), game.Coins());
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
        Assert.Equal((GameplayStates.Lobby, level), (next.State(), next.Level()));
        // The runners stood in their cells only for the arrangement that was never fought; the saved line-up comes back cell for cell.
        Assert.Equal(expected, next.PlayerGrid());
        Assert.Equal(coinsAtQuit, next.Coins());
        Assert.Equal(freeAtQuit, next.Container.LevelProgression.CurrentCountFreeSoldier.Value);
    }
}
