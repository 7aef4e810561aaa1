/*
 * Drives a UI scene with a simulated pad, mouse and keyboard, and checks which device counts as in
 * use, when a pad shortcut taps its widget, and how the pad's cursor stands in for the mouse.
 * Input is set on the scene's devices first and takes effect with the next scene.Frame(), so each
 * assertion follows a frame.
 */
using System.Numerics;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform.Ui;

namespace MonsterMarch.Tests.Platform.Input;

public class GamepadInputTests
{
    [Fact]
    public void The_pad_is_in_use_from_its_touch_until_the_mouse_moves_or_a_key_goes_down()
    {
        var scene = new UiScene();
        var input = scene.World.Input;
        Assert.False(input.GamepadInUse);

        scene.Gamepad.Press(PadButton.B);
        scene.Frame();
        Assert.True(input.GamepadInUse);
        // A frame without any new input must not take the pad out of use.
        scene.Frame();
        Assert.True(input.GamepadInUse);

        scene.Pointer.MoveTo(300, 300);
        scene.Frame();
        Assert.False(input.GamepadInUse);

        scene.Gamepad.Tilt(new Vector2(0f, 0.9f));
        scene.Frame();
        Assert.True(input.GamepadInUse);
        // The stick is centred before the key goes down, so the key is the input that decides this
        // frame.
        scene.Gamepad.Tilt(Vector2.Zero);
        scene.Pointer.HoldKey(Key.Space);
        scene.Frame();
        Assert.False(input.GamepadInUse);
    }

    [Fact]
    public void A_shortcut_taps_its_widget_only_while_nothing_lies_over_it()
    {
        var scene = new UiScene();
        var clicks = new ClickCounter();
        var button = scene.AddButton("Play", Vector2.Zero, new Vector2(200f, 200f), clicks);
        GamepadShortcut.Add(button, PadButton.A);
        scene.Gamepad.Press(PadButton.A);
        scene.Frame();
        Assert.Equal(1, clicks.Clicks);

        // The stretched image on a canvas of order 1 covers the button, so the second press must
        // leave the count at 1 and no shortcut answering.
        var cover = scene.AddCanvas("Window", 1);
        var layer = new GameObject(scene.World, "Layer", cover.Transform).AddComponent<Image>();
        layer.RectTransform.Stretch(0f);
        scene.Gamepad.Press(PadButton.A);
        scene.Frame();
        Assert.Equal(1, clicks.Clicks);
        Assert.Empty(scene.World.EventSystem.AnsweringShortcuts);
    }

    [Fact]
    public void The_cursor_drags_with_A_where_the_mouse_would_and_stands_aside_for_an_A_button()
    {
        var scene = new UiScene();
        var cursor = scene.World.GamepadCursor;
        var input = scene.World.Input;
        cursor.Enabled = true;
        scene.Gamepad.Tilt(new Vector2(1f, 0f));
        scene.Frame();
        Assert.True(cursor.IsShown);
        Assert.True(cursor.Position.X > 270f);
        scene.Gamepad.Tilt(Vector2.Zero);

        // With no A shortcut in the scene, holding A acts as the pointer's button at the cursor's
        // place.
        scene.Gamepad.Hold(PadButton.A);
        scene.Frame();
        Assert.True(input.PointerWentDown && input.PointerHeld);
        Assert.Equal(cursor.Position, input.PointerPosition);
        scene.Gamepad.Release(PadButton.A);
        scene.Frame();
        Assert.True(input.PointerWentUp);

        // Once a button claims A, the same press must click it once, hide the cursor and reach the
        // pointer as no press at all.
        var clicks = new ClickCounter();
        GamepadShortcut.Add(scene.AddButton("Continue", new Vector2(0f, 300f), new Vector2(200f, 100f), clicks), PadButton.A);
        scene.Gamepad.Press(PadButton.A);
        scene.Frame();
        Assert.Equal(1, clicks.Clicks);
        Assert.False(cursor.IsShown);
        Assert.False(input.PointerWentDown);
    }
}
