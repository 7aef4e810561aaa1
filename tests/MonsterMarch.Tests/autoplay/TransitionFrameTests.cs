/*
 * Steps a bot's game one frame at a time from the first lobby through one attempt to the next
 * lobby. After each frame it checks that the level object is alive and that at least one of four
 * screens is active, so a gap of a single frame fails the test. One case loses and one wins, as
 * the two ways back to the lobby differ.
 */
using Core;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class TransitionFrameTests
{
    [Theory]
    // Nothing but the runners against level 9: a loss, and the retry reloads the save.
    [InlineData(9, TypeSolder.Th_Empti, false)]
    // A grid of the strongest melee kind on level 2: a win, and the next level is built.
    [InlineData(2, TypeSolder.Th_Shark, true)]
    public void Every_frame_from_the_lobby_through_the_finish_to_the_next_lobby_shows_a_level_and_a_screen(int level, TypeSolder team, bool won)
    {
        // Th_Empti means no line-up at all; another kind fills ten places.
        var lineUp = team == TypeSolder.Th_Empti ? [] : Enumerable.Repeat(team, 10).ToArray();
        using var bot = new BotGame(levels: 3, BotGame.SaveFile(level, lineUp), seed: 4);
        var game = bot.Game;
        var container = game.Container;
        game.UntilLoaded();
        // These are functions, so each frame asks for the view of that moment. A presenter or view
        // that is missing gives null, which counts as not up.
        var screens = new Func<GameObject?>[]
        {
            () => container.LobbyScreenPresenter?.ProxyView.View?.GameObject,
            () => container.GameplayScreenPresenter?.ProxyView.View?.GameObject,
            () => container.WinScreenPresenter?.ProxyView.View?.GameObject,
            () => container.FailScreenPresenter?.ProxyView.View?.GameObject,
        };

        // The lobby state alone does not end the loop: one attempt must be booked as well.
        for (int frame = 1; !(bot.Attempts.Count == 1 && container.GameplayMachine.Current?.State == GameplayStates.Lobby); frame++)
        {
            // At 60 frames a second this bound is 18,000 frames, or five game minutes.
            Assert.True(frame < 60 * 60 * 5, "the attempt never ended");
            game.Frames(1);
            string where = $"frame {frame} in {container.GameplayMachine.Current?.State}";
            Assert.True(container.LevelController.LevelData?.GameObject is { IsDestroyed: false }, $"{where}: no level in the scene");
            Assert.True(screens.Any(screen => screen() is { ActiveInHierarchy: true }), $"{where}: no screen up");
        }

        Assert.Equal(won, bot.Attempts[0].Won);
        // The win moves level 2 on to 3; the loss stays at 9.
        Assert.Equal(won ? level + 1 : level, container.LevelProgression.CurrentLevel.Value);
    }
}
