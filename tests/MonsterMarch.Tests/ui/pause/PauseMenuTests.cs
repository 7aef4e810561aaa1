using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.UI.Pause;

[Collection(ActiveWorldCollection.Name)]
public class PauseMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_opens_the_menu_and_stops_the_game_and_Esc_or_resume_closes_it_at_the_old_time_scale(bool closeWithResumeButton)
    {
        using var game = new GameHarness();
        game.Frames(1);
        var world = game.World;
        world.Time.TimeScale = 0.5f;
        var menu = world.Find("UICanvas/PauseMenu")!;
        Assert.False(menu.ActiveInHierarchy);

        PressEscape(game);
        Assert.True(menu.ActiveInHierarchy);
        Assert.True(GamePause.IsPaused(world));
        float gameTime = world.Time.Time;
        game.Seconds(1f);
        Assert.Equal(gameTime, world.Time.Time);
        // The menu's own fade runs on while the game's time stands still.
        Assert.Equal(1f, menu.GetComponent<WidgetGroup>()!.Alpha);

        if (closeWithResumeButton) ScreenDriver.Tap(game, "ResumeButton");
        else PressEscape(game);
        Assert.False(menu.ActiveInHierarchy);
        Assert.False(GamePause.IsPaused(world));
        Assert.Equal(0.5f, world.Time.TimeScale);
        float resumed = world.Time.Time;
        game.Seconds(1f);
        Assert.Equal(resumed + 0.5f, world.Time.Time, 3);
    }

    [Fact]
    public void A_drag_while_paused_leaves_the_squad_standing_and_a_press_held_through_the_pause_steers_only_once_pressed_anew()
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Frames(30);
        PressEscape(run.Game);
        var standing = run.Position;

        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        Assert.True(run.Game.World.EventSystem.IsPointerOverUI);
        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 2f, RunnerGame.PointerY);
        run.Frames(20);
        Assert.Equal(standing, run.Position);

        // The menu closes under the held pointer: the run goes on, the squad keeps its lane.
        PressEscape(run.Game);
        run.Pointer.MoveTo(0f, RunnerGame.PointerY);
        run.Frames(10);
        Assert.True(run.Position.Z > standing.Z);
        Assert.Equal(standing.X, run.Position.X, 4);

        run.SteerTo(1f);
        Assert.Equal(1f, run.Position.X, 2);
    }

    [Fact]
    public void Quit_asks_the_host_to_close()
    {
        using var game = new GameHarness();
        game.Frames(1);
        PressEscape(game);
        Assert.False(game.World.Application.IsQuitRequested);

        ScreenDriver.Tap(game, "QuitButton");
        Assert.True(game.World.Application.IsQuitRequested);
    }

    private static void PressEscape(GameHarness game)
    {
        game.Pointer.HoldKey(Key.Escape);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Escape);
        game.Frames(1);
    }
}
