/*
 * Tests the pause menu in the running game: opening and closing, holding game time, touch input
 * during a pause and the question before quitting. Pausing goes through World.Time.Hold, where
 * each overlay holds with an object of its own, and time runs again only when none holds it.
 * TimeScale is left alone by this, so the old speed returns by itself. The quit question sits
 * inside the menu and takes Esc before the menu does.
 */
using Core.Gameplay;
using Core.UI;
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
        // A scale other than the usual 1, so that a resume which simply set 1 would be caught.
        world.Time.TimeScale = 0.5f;
        var menu = world.Find("UICanvas/PauseMenu")!;
        Assert.False(menu.ActiveInHierarchy);

        PressEscape(game);
        Assert.True(menu.ActiveInHierarchy);
        Assert.True(GamePause.IsHeld(world));
        float gameTime = world.Time.Time;
        game.Seconds(1f);
        Assert.Equal(gameTime, world.Time.Time);
        // The menu's own fade runs on while the game's time stands still.
        Assert.Equal(1f, menu.GetComponent<WidgetGroup>()!.Alpha);

        if (closeWithResumeButton) ScreenDriver.Tap(game, "ResumeButton");
        else PressEscape(game);
        Assert.False(menu.ActiveInHierarchy);
        Assert.False(GamePause.IsHeld(world));
        Assert.Equal(0.5f, world.Time.TimeScale);
        float resumed = world.Time.Time;
        game.Seconds(1f);
        // A second of frames at scale 0.5 adds 0.5 s of game time.
        Assert.Equal(resumed + 0.5f, world.Time.Time, 3);
    }

    [Fact]
    public void Two_overlays_hold_the_game_until_both_close_in_either_order_and_Esc_opens_no_menu_under_another_overlay()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var world = game.World;
        // Any object can stand for an overlay; the same one must be passed to Hold and to Release.
        var overlay = new object();
        var menu = world.Find("UICanvas/PauseMenu")!;

        world.Time.Hold.Hold(overlay);
        PressEscape(game);
        Assert.False(menu.ActiveInHierarchy);

        world.Time.Hold.Release(overlay);
        PressEscape(game);
        Assert.True(menu.ActiveInHierarchy);
        world.Time.Hold.Hold(overlay);
        // The menu closes while the other overlay still holds, so time has to stay still.
        PressEscape(game);
        Assert.False(menu.ActiveInHierarchy);
        float held = world.Time.Time;
        game.Seconds(1f);
        Assert.Equal(held, world.Time.Time);
        // The scale reads 1 although time stands still: the hold works beside the scale, not by
        // setting it to 0.
        Assert.Equal(1f, world.Time.TimeScale);

        world.Time.Hold.Release(overlay);
        game.Seconds(1f);
        Assert.Equal(held + 1f, world.Time.Time, 3);
    }

    [Fact]
    public void A_drag_while_paused_leaves_the_squad_standing_and_a_press_held_through_the_pause_steers_only_once_pressed_anew()
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Frames(30);
        PressEscape(run.Game);
        // Read after the pause has begun, so any later difference is movement during the pause.
        var standing = run.Position;

        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        // The press must land on the menu's UI, which is what keeps it from reaching the squad.
        Assert.True(run.Game.World.EventSystem.IsPointerOverUI);
        // Half a screen is a wide drag, so even a weak leak into the steering would move the
        // squad.
        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 2f, RunnerGame.PointerY);
        run.Frames(20);
        Assert.Equal(standing, run.Position);

        // The menu closes under the held pointer: the run goes on, the squad keeps its lane.
        PressEscape(run.Game);
        // The pointer has been down since the pause. Its move to the far left must not steer,
        // while the growing Z shows the run goes on.
        run.Pointer.MoveTo(0f, RunnerGame.PointerY);
        run.Frames(10);
        Assert.True(run.Position.Z > standing.Z);
        Assert.Equal(standing.X, run.Position.X, 4);

        // Steering works again here, so the refusal does not outlast the old press.
        run.SteerTo(1f);
        Assert.Equal(1f, run.Position.X, 2);
    }

    [Fact]
    public void Quit_asks_once_and_closes_the_game_only_when_confirmed_while_back_or_Esc_return_to_the_menu()
    {
        using var game = new GameHarness();
        game.Frames(1);
        PressEscape(game);
        var question = game.World.Find("UICanvas/PauseMenu/Card/QuitQuestion")!;

        ScreenDriver.Tap(game, "QuitButton");
        Assert.True(question.ActiveInHierarchy);
        Assert.Equal(["Quit the game?", "Your progress is saved.", "QUIT", "BACK"], Texts(question));
        // While the question is up, RESUME can't be found, so the game can't be resumed past it.
        Assert.Null(UiQuery.FindButton(game.World, "ResumeButton"));
        Assert.False(game.World.Application.IsQuitRequested);

        ScreenDriver.Tap(game, "QuitBackButton");
        Assert.False(question.ActiveInHierarchy);
        ScreenDriver.Tap(game, "QuitButton");
        // Esc answers the question like BACK: it returns to the menu, and the game stays held.
        PressEscape(game);
        Assert.False(question.ActiveInHierarchy);
        Assert.True(GamePause.IsHeld(game.World));
        Assert.False(game.World.Application.IsQuitRequested);

        ScreenDriver.Tap(game, "QuitButton");
        ScreenDriver.Tap(game, "QuitConfirmButton");
        // Quitting only raises a flag on the application, so the test can read it and go on.
        Assert.True(game.World.Application.IsQuitRequested);
    }

    [Fact]
    public void The_menu_opens_without_the_question_even_when_it_was_closed_while_asking()
    {
        using var game = new GameHarness();
        game.Frames(1);
        PressEscape(game);
        ScreenDriver.Tap(game, "QuitButton");
        // With the question up, Esc would only step back to the menu, so the controller is told to
        // resume directly in order to close both at once.
        game.World.Find(nameof(PauseController))!.GetComponent<PauseController>()!.Resume();

        PressEscape(game);
        Assert.NotNull(UiQuery.FindButton(game.World, "ResumeButton"));
        Assert.False(game.World.Find("UICanvas/PauseMenu/Card/QuitQuestion")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The caller compares a whole list, so the order in which the children are collected matters
    /// as well as the words.
    /// </summary>
    private static IEnumerable<string> Texts(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return texts.Select(text => text.Value);
    }

    /// <summary>
    /// Each press takes two frames, one held and one released, so that the next call is seen as a
    /// new press.
    /// </summary>
    private static void PressEscape(GameHarness game)
    {
        game.Pointer.HoldKey(Key.Escape);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Escape);
        game.Frames(1);
    }
}
