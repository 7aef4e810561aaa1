/*
 * Walks through rebinding the pause key in one long scenario: cancel a choice, bind a new key, use
 * it, then reset. The steps depend on each other, since the key bound in the middle decides which
 * key closes windows and pauses afterwards. Taps go through ScreenDriver and key strokes through
 * Press.
 */
using Core.Gameplay;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public class KeysWindowTests
{
    [Fact]
    public void The_settings_keys_window_binds_an_action_to_the_next_key_pressed_and_Esc_while_choosing_keeps_it()
    {
        using var game = new GameHarness();
        game.UntilLoaded();
        ScreenDriver.Tap(game, "GearButton");
        ScreenDriver.Tap(game, "KeysButton");
        // The caption is fetched once and read to the end, even after the window has been closed
        // and opened again.
        var pauseKey = Caption(game, "KeyButton2");
        Assert.Equal("Esc", pauseKey.Value);

        ScreenDriver.Tap(game, "KeyButton2");
        Assert.Equal(KeysWindowView.WaitingText, pauseKey.Value);
        // While a key is being chosen, Esc cancels the choice and does not step back, so both the
        // binding and the open window survive.
        Press(game, Key.Escape);
        Assert.Equal("Esc", pauseKey.Value);
        Assert.True(game.World.Find("UICanvas/KeysWindow")!.ActiveInHierarchy, "Esc while choosing closed the window");

        ScreenDriver.Tap(game, "KeyButton2");
        Press(game, Key.P);
        Assert.Equal("P", pauseKey.Value);
        Assert.Equal(Key.P, game.Container.Keys.KeyFor(GameAction.Pause));

        // The pause key steps back now: P out of both windows; Esc no longer pauses, P does.
        Press(game, Key.P);
        // One press closes one window: the first P left the keys window, this one leaves the
        // settings.
        Press(game, Key.P);
        Assert.False(game.World.Find("UICanvas/SettingsWindow")!.ActiveInHierarchy);
        Press(game, Key.Escape);
        Assert.False(GamePause.IsHeld(game.World));
        Press(game, Key.P);
        Assert.True(game.World.Find("UICanvas/PauseMenu")!.ActiveInHierarchy);

        // P also leaves the pause menu, which frees the lobby's gear button for the next tap.
        Press(game, Key.P);
        ScreenDriver.Tap(game, "GearButton");
        ScreenDriver.Tap(game, "KeysButton");
        ScreenDriver.Tap(game, "ResetKeysButton");
        Assert.Equal(Key.Escape, game.Container.Keys.KeyFor(GameAction.Pause));
        Assert.Equal("Esc", pauseKey.Value);
    }

    private static Text Caption(GameHarness game, string button) =>
        UiQuery.FindButton(game.World, button)!.GameObject.GetComponentInChildren<Text>()!;

    /// <summary>
    /// Holds the key for one frame and runs another after the release, so that two calls in a row
    /// count as two separate presses.
    /// </summary>
    private static void Press(GameHarness game, Key key)
    {
        game.Pointer.HoldKey(key);
        game.Frames(1);
        game.Pointer.ReleaseKey(key);
        game.Frames(1);
    }
}
