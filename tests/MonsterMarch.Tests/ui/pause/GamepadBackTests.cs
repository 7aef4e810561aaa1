/*
 * Checks the pad's way in and out of the pause menu and which buttons answer to pad shortcuts.
 * Start toggles the menu and B only closes it. The shortcuts are read from the event system's
 * AnsweringShortcuts, which empties when the pointer takes over from the pad.
 */
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI.Pause;

[Collection(ActiveWorldCollection.Name)]
public class GamepadBackTests
{
    [Fact]
    public void Start_opens_and_closes_the_menu_and_B_steps_back_without_opening_it()
    {
        using var game = new GameHarness();
        game.UntilLoaded();
        var menu = game.World.Find("UICanvas/PauseMenu")!;

        Press(game, PadButton.B);
        Assert.False(menu.ActiveInHierarchy);
        Press(game, PadButton.Start);
        Assert.True(menu.ActiveInHierarchy && GamePause.IsHeld(game.World));
        Press(game, PadButton.B);
        // Negating the "or" requires both: the menu is gone and the game is no longer held.
        Assert.False(menu.ActiveInHierarchy || GamePause.IsHeld(game.World));
        Press(game, PadButton.Start);
        Press(game, PadButton.Start);
        Assert.False(menu.ActiveInHierarchy);
    }

    [Fact]
    public void The_glyphs_answer_only_while_the_pad_is_in_use_and_only_for_what_lies_on_top()
    {
        using var game = new GameHarness();
        game.UntilLoaded();
        // Fetched once and read again after each change, so it has to be the live collection.
        var answering = game.World.EventSystem.AnsweringShortcuts;
        game.Frames(1);
        Assert.Empty(answering);

        game.Gamepad.Press(PadButton.Start);
        game.Frames(2);
        // The menu covers the lobby: only the menu's RESUME answers, A taps it and B shows it steps back.
        Assert.Equal([("ResumeButton", PadButton.A), ("ResumeButton", PadButton.B)],
            answering.Select(s => (s.GameObject.Name, s.Button)).OrderBy(s => s.Button));

        // Moving the mouse ends the pad's use; the list empties although nothing has closed the
        // menu.
        game.Pointer.MoveTo(100, 100);
        game.Frames(1);
        Assert.Empty(answering);
    }

    private static void Press(GameHarness game, PadButton button)
    {
        // Frames run after each press, so two Starts in a row count as two presses.
        game.Gamepad.Press(button);
        game.Frames(2);
    }
}
