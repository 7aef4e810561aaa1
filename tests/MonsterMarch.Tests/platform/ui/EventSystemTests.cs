/*
 * Checks how pointer input reaches UI buttons: which button takes a tap, when a press becomes a
 * click, and when the pointer counts as being over the UI. Each test builds a UiScene, adds
 * buttons that report to a ClickCounter, and runs a frame so that the scene is in place before
 * input arrives. Tap and Drag play whole gestures, while tests that look at the state in between
 * press, move and release the pointer themselves, with a frame after each action. The later tests
 * cover layout that is done only on demand and changes made since the last one.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class EventSystemTests
{
    /// <summary>
    /// In canvas units, which differ from screen pixels unless the canvas scale is 1.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(300f, 200f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_reaches_only_the_button_on_top(bool separateCanvases)
    {
        var scene = new UiScene();
        ClickCounter top = new(), bottom = new();
        var topParent = scene.Canvas.Transform;
        var bottomParent = scene.Canvas.Transform;
        if (separateCanvases)
        {
            // The lower canvas is made last, so only the sort order puts the popup on top.
            topParent = scene.AddCanvas("Popup", 5).Transform;
            bottomParent = scene.AddCanvas("Hud", 1).Transform;
        }
        // Within one canvas the button added later lies on top, so Bottom has to be added first.
        scene.AddButton("Bottom", Vector2.Zero, ButtonSize, bottom, bottomParent);
        scene.AddButton("Top", Vector2.Zero, ButtonSize, top, topParent);
        scene.Frame();

        scene.Tap(new Vector2(270f, 480f));

        Assert.Equal((1, 0), (top.Clicks, bottom.Clicks));
    }

    /// <summary>
    /// A group that is not interactable lets the tap through to the button below. The last two rows
    /// differ only in BlocksTaps, which shows that an invisible group still takes taps as long as
    /// that is on.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, 1, 0)]
    [InlineData(false, 1f, true, 0, 1)]
    [InlineData(true, 0f, false, 0, 1)]
    [InlineData(true, 0f, true, 1, 0)]
    public void Widget_group_decides_whether_its_buttons_take_taps(bool interactable, float alpha, bool blocksTaps, int topClicks, int bottomClicks)
    {
        var scene = new UiScene();
        ClickCounter top = new(), bottom = new();
        scene.AddButton("Bottom", Vector2.Zero, ButtonSize, bottom);
        var panel = scene.AddRect("Panel");
        panel.Stretch();
        var group = panel.GameObject.AddComponent<WidgetGroup>();
        group.Interactable = interactable;
        group.Alpha = alpha;
        group.BlocksTaps = blocksTaps;
        var button = scene.AddButton("Top", Vector2.Zero, ButtonSize, top, panel.Transform);
        scene.Frame();

        scene.Tap(new Vector2(270f, 480f));

        Assert.Equal((topClicks, bottomClicks), (top.Clicks, bottom.Clicks));
        // The button's own graphic is opaque, so the effective alpha is that of the group.
        Assert.Equal(alpha, button.TargetGraphic!.EffectiveAlpha);
        Assert.Equal(interactable, button.IsInteractableInHierarchy);
    }

    [Theory]
    [InlineData(5f, 1)]
    [InlineData(15f, 0)]
    public void Press_that_moves_beyond_the_drag_threshold_does_not_click(float movedReferencePixels, int clicks)
    {
        var scene = new UiScene();
        var counter = new ClickCounter();
        scene.AddButton("Play", Vector2.Zero, ButtonSize, counter);
        scene.Frame();
        var start = new Vector2(270f, 480f);

        // The threshold is in reference pixels, so the distance is scaled to the screen. Even 15
        // units stay well inside a button 200 high, so it is the movement that cancels the click
        // and not leaving the button.
        scene.Drag(start, start + new Vector2(0f, movedReferencePixels * scene.Canvas.ScaleFactor));

        Assert.Equal(clicks, counter.Clicks);
    }

    [Fact]
    public void Release_away_from_the_pressed_button_does_not_click_the_button_under_the_release()
    {
        var scene = new UiScene();
        ClickCounter left = new(), right = new();
        scene.AddButton("Left", new Vector2(-160f, 0f), ButtonSize, left);
        scene.AddButton("Right", new Vector2(160f, 0f), ButtonSize, right);
        scene.Frame();

        // The points lie 80 pixels either side of the middle at 270, which matches offsets of 160
        // at half scale. Press and release thus fall on different buttons, and neither may click.
        scene.Drag(new Vector2(190f, 480f), new Vector2(350f, 480f));

        Assert.Equal((0, 0), (left.Clicks, right.Clicks));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pointer_over_UI_follows_where_the_press_began(bool onButton)
    {
        var scene = new UiScene();
        var button = scene.AddButton("Play", Vector2.Zero, ButtonSize, new ClickCounter());
        scene.Frame();
        var onScreen = onButton ? new Vector2(270f, 480f) : new Vector2(20f, 20f);

        scene.Pointer.Press(onScreen);
        scene.Frame();
        var events = scene.World.EventSystem;
        Assert.Equal(onButton, events.IsPointerOverUI);
        // A press on empty screen has no pressed object, so null is expected there.
        Assert.Same(onButton ? button.GameObject : null, events.PressedObject);

        // Dragging across the button does not turn a gameplay press into a UI one.
        scene.Pointer.MoveTo(onButton ? new Vector2(20f, 20f) : new Vector2(270f, 480f));
        scene.Frame();
        // The answer is fixed at the press and holds while the pointer is down, wherever it has
        // moved.
        Assert.Equal(onButton, events.IsPointerOverUI);
    }

    [Fact]
    public void Held_button_looks_pressed_until_released()
    {
        // At this screen size a canvas unit is one pixel, so the width on screen can be compared
        // with ButtonSize directly.
        var scene = new UiScene(1080f, 1920f);
        var button = scene.AddButton("Play", Vector2.Zero, ButtonSize, new ClickCounter());
        var image = (Image)button.TargetGraphic!;
        // Red is at its full 1, so any darkening of the drawn colour shows as a value below 1.
        image.Color = new Color(1f, 0.5f, 0f);
        scene.Frame();

        scene.Pointer.Press(new Vector2(540f, 960f));
        scene.Frame();
        Assert.True(image.DrawColor.R < 1f);
        Assert.Equal(ButtonSize.X * button.PressedScale, button.RectTransform.ScreenRect.Width, 3);

        scene.Pointer.Release();
        scene.Frame();
        // The tint affects only the drawn colour; the image's own colour is untouched and shows
        // again on release.
        Assert.Equal(image.Color, image.DrawColor);
        Assert.Equal(ButtonSize.X, button.RectTransform.ScreenRect.Width, 3);
    }

    [Fact]
    public void Disabled_button_is_dimmed_and_does_not_click()
    {
        var scene = new UiScene();
        var counter = new ClickCounter();
        var button = scene.AddButton("Play", Vector2.Zero, ButtonSize, counter);
        button.Interactable = false;
        scene.Frame();

        // The tap is aimed at the button itself, so a count of 0 cannot come from missing it.
        scene.Tap(button);

        Assert.Equal(0, counter.Clicks);
        Assert.True(button.TargetGraphic!.DrawColor.R < 1f);
        // The lookup by name passes over a button that cannot be used, even though it is in the
        // scene.
        Assert.Null(UiQuery.FindButton(scene.World, "Play"));
    }

    [Fact]
    public void Frames_without_a_press_lay_nothing_out_until_something_asks()
    {
        var scene = new UiScene();
        scene.AddButton("Play", Vector2.Zero, ButtonSize, new ClickCounter());
        scene.Pointer.MoveTo(270f, 480f);
        scene.Frame();
        // PassId goes up by one with each layout, so comparing it shows whether one took place.
        int pass = scene.Canvas.PassId;

        for (int i = 0; i < 5; i++) scene.Frame();
        Assert.Equal(pass, scene.Canvas.PassId);

        // Asking for the hover state forces one layout. The second question in the same frame is
        // answered without another.
        Assert.True(scene.World.EventSystem.IsPointerOverUI);
        Assert.Equal(pass + 1, scene.Canvas.PassId);
        Assert.True(scene.World.EventSystem.IsPointerOverUI);
        Assert.Equal(pass + 1, scene.Canvas.PassId);
    }

    [Fact]
    public void Hover_follows_a_window_opening_and_closing_under_a_still_pointer()
    {
        var scene = new UiScene();
        var window = scene.AddImage("Window", Vector2.Zero, ButtonSize);
        // The window starts hidden, so the pointer has nothing under it although it already rests
        // where the window will open.
        window.GameObject.SetActive(false);
        scene.Pointer.MoveTo(270f, 480f);
        scene.Frame();
        var events = scene.World.EventSystem;
        Assert.False(events.IsPointerOverUI);

        // The pointer does not move from here on, so the hover answer has to follow the change in
        // the scene and not pointer movement.
        window.GameObject.SetActive(true);
        scene.Frame();
        Assert.True(events.IsPointerOverUI);

        window.GameObject.SetActive(false);
        scene.Frame();
        Assert.False(events.IsPointerOverUI);
    }

    [Fact]
    public void Tap_lands_on_a_button_that_appeared_after_the_last_layout()
    {
        var scene = new UiScene();
        // This frame runs while the scene is still empty, so any layout it leaves behind does not
        // know the button.
        scene.Frame();
        var counter = new ClickCounter();
        scene.AddButton("Play", Vector2.Zero, ButtonSize, counter);
        scene.Frame();

        scene.Tap(new Vector2(270f, 480f));

        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void Group_switched_off_without_a_layout_since_stops_the_key_that_stands_for_its_button()
    {
        var scene = new UiScene();
        var counter = new ClickCounter();
        var panel = scene.AddRect("Panel");
        panel.Stretch();
        var group = panel.GameObject.AddComponent<WidgetGroup>();
        var button = scene.AddButton("Play", Vector2.Zero, ButtonSize, counter, panel.Transform);
        scene.Frame();
        // Shows that the button was usable at first, so the refusal below is due to the group.
        Assert.True(button.IsInteractableInHierarchy);

        group.Interactable = false;
        scene.Frame();

        // TryTap taps without a pointer, so no hit test stands in the way; it has to consult the
        // group's present state and refuse.
        Assert.False(button.TryTap());
        Assert.Equal(0, counter.Clicks);
        // The dimmed look follows the group as well, although the button's own Interactable was
        // never changed.
        Assert.True(button.TargetGraphic!.DrawColor.R < 1f);
    }
}
