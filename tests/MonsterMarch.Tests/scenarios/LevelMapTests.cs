/*
 * Checks the level map that appears behind the win screen, once with its camera flight left to
 * finish and once with the flight cut short by the next-level button. Both tests start from
 * UntilTheWin, which lets a bot win level 2 and then stops it, so that the test makes the
 * remaining taps. In both cases the map camera must return to its starting position and the main
 * camera must go back to the follow rig in the lobby.
 */
using Core;
using Core.Gameplay.Map;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Map;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class LevelMapTests
{
    private static readonly TypeSolder[] Sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();

    /// <summary>Plays level 2 with a winning team up to the win screen, where the bot lets go.</summary>
    private static BotGame UntilTheWin()
    {
        var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 2, Sharks));
        var game = bot.Game;
        game.UntilLoaded();
        game.FramesUntil(() => game.State() == GameplayStates.Finish, WaitBounds.Level, "the win");
        // A bot left running could tap the win screen itself and race the test. The caller
        // disposes the returned game.
        bot.Bot.Stop();
        return bot;
    }

    [Fact]
    public void A_win_shows_the_map_behind_the_win_screen_flies_to_the_cell_and_is_back_within_the_fly_over()
    {
        using var bot = UntilTheWin();
        var game = bot.Game;
        var map = game.Container.LevelMap;
        var rigCamera = game.Container.CameraFollow.Camera;
        // Read as soon as the win is seen, as the position the flight has to come back to.
        var start = map.MapCamera.Transform.Position;

        Assert.True(map.IsShown && map.IsAnimating);
        Assert.Same(map.MapCamera.Camera, game.World.MainCamera);
        game.FramesUntil(() => game.IsShown(ScenarioPlay.WinScreen));
        game.FramesUntil(() => !map.IsAnimating, MapController.FlyOverSeconds + 0.1f, "the fly-over to end");
        Assert.Equal(start, map.MapCamera.Transform.Position);
        Assert.True(MapRig.Same(TestContent.Map.CompletedColor, map.GetCell(2)!.Color));
        Assert.Equal(MapCellPicture.Outlined, map.GetCell(2)!.Picture);

        game.TapButtonWhenShown("NoAdNextLevelButton");
        game.FramesUntil(() => game.State() == GameplayStates.Lobby, WaitBounds.Moment, "the next lobby");
        Assert.False(map.IsShown);
        Assert.Same(rigCamera, game.World.MainCamera);
    }

    [Fact]
    public void A_tap_on_next_during_the_fly_over_leaves_a_clean_lobby()
    {
        using var bot = UntilTheWin();
        var game = bot.Game;
        var map = game.Container.LevelMap;
        var start = map.MapCamera.Transform.Position;
        // Waiting for the blink makes sure the tap lands in the middle of the animation, with a
        // blink and a camera move to undo.
        game.FramesUntil(() => map.GetCell(2)!.IsBlinking, MapController.FlyOverSeconds, "the cell to blink");

        game.TapButtonWhenShown("NoAdNextLevelButton");
        game.FramesUntil(() => game.State() == GameplayStates.Lobby, WaitBounds.Moment, "the next lobby");

        Assert.False(map.IsShown || map.IsAnimating || map.GetCell(2)!.IsBlinking);
        Assert.Equal(start, map.MapCamera.Transform.Position);
        Assert.True(MapRig.Same(TestContent.Map.CompletedColor, map.GetCell(2)!.Color));
        Assert.Same(game.Container.CameraFollow.Camera, game.World.MainCamera);
        Assert.True(game.IsShown("UICanvas/LobbyScreen"));
        // Runs a whole fly-over's time in the lobby: an animation still alive would by then have
        // moved the map camera or taken over the main one.
        game.Seconds(MapController.FlyOverSeconds);
        Assert.Equal(start, map.MapCamera.Transform.Position);
        Assert.Same(game.Container.CameraFollow.Camera, game.World.MainCamera);
    }
}
