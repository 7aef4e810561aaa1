/*
 * Checks the behaviour of single widgets: toggles, buttons, auto-sized text and tweens. The tests
 * drive them through a UiScene at its default 540×960, by taps or by running the world, and then
 * look at the widget's state or at what its listeners recorded.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void Toggle_flips_on_tap_and_tells_only_real_changes()
    {
        var scene = new UiScene();
        var toggle = scene.AddImage("Sound", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Toggle>();
        var check = scene.AddImage("Check", Vector2.Zero, new Vector2(100f, 100f), toggle.Transform);
        // The check lies over the toggle's centre, which is where Tap aims, so it is kept from
        // being a tap target itself.
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        scene.Frame();

        scene.Tap(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        // The toggle is already off, so setting it off again must stay silent.
        toggle.IsOn = false;
        scene.Tap(toggle);

        // Two taps each turned the toggle on. The silent reset and the repeated value between them
        // left no entry.
        Assert.Equal(new[] { true, true }, heard);
        scene.Canvas.UpdateLayout();
        Assert.Contains(check, scene.Canvas.Graphics);
    }

    [Fact]
    public void Failing_listener_is_logged_and_the_others_still_run()
    {
        var scene = new UiScene();
        var counter = new ClickCounter();
        var button = scene.AddImage("Play", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Button>();
        // The failing listener is added first, so the counter is reached only if the exception is
        // caught between listeners.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken screen"));
        button.OnClick.AddListener(counter.Count);
        scene.Frame();

        using var log = LogCapture.Start();
        scene.Tap(button);

        Assert.Equal(1, counter.Clicks);
        Assert.True(log.Contains(LogLevel.Error, "broken screen"));
    }

    [Fact]
    public void A_tap_on_a_widget_or_a_key_standing_for_it_is_reported_before_the_widget_acts_and_not_while_it_cannot_be_used()
    {
        var scene = new UiScene();
        // Both listeners write to one list, so it records their order as well as their number.
        var heard = new List<string>();
        var button = scene.AddImage("Play", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => heard.Add("click"));
        scene.World.EventSystem.WidgetTapped += widget => heard.Add("tapped " + widget.Name);
        scene.Frame();

        scene.Tap(button);
        button.TryTap();
        button.Interactable = false;
        scene.Tap(button);
        button.TryTap();

        // The tap and the TryTap give one pair each, with the report first. The two attempts on
        // the disabled button add nothing.
        Assert.Equal(["tapped Play", "click", "tapped Play", "click"], heard);
    }

    /// <summary>
    /// The sizes agree with characters 0.55 of the font size wide. Ten of them at size 50 take 10 ×
    /// 0.55 × 50 = 275, the full width. Five would fit at more than 80, so the maximum decides. In
    /// the last row even size 12 needs 132 for a width of 50, and the minimum is kept although the
    /// text does not fit.
    /// </summary>
    [Theory]
    [InlineData("HELLO", 275f, 100f, false, 80f)]
    [InlineData("HELLOHELLO", 275f, 100f, false, 50f)]
    [InlineData("HELLOHELLO", 275f, 100f, true, 50f)]
    [InlineData("HELLOHELLOHELLOHELLO", 275f, 200f, true, 66f)]
    [InlineData("HELLOHELLOHELLOHELLO", 50f, 20f, false, 12f)]
    public void Auto_sized_text_takes_the_largest_size_that_fits(string value, float width, float height, bool wrap, float expected)
    {
        var scene = new UiScene();
        var text = new GameObject(scene.World, "Label", scene.Canvas.Transform).AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(width, height);
        text.Value = value;
        text.Wrap = wrap;
        text.AutoSize = true;
        text.MinFontSize = 12f;
        text.MaxFontSize = 80f;

        scene.Frame();

        Assert.Equal(expected, text.ResolvedFontSize);
    }

    [Fact]
    public void Ui_tweens_run_while_the_game_is_paused()
    {
        var scene = new UiScene();
        var bar = scene.AddImage("Bar", Vector2.Zero, new Vector2(400f, 40f));
        var group = bar.GameObject.AddComponent<WidgetGroup>();
        // Stops game time, so the tweens can finish only on a clock that ignores the time scale.
        scene.World.Time.TimeScale = 0f;

        group.TweenAlpha(0f, 0.5f);
        bar.TweenFill(0.25f, 0.5f);
        bar.RectTransform.TweenAnchoredPosition(new Vector2(0f, 300f), 0.5f);
        // The run has to outlast the half-second tweens, because the end values are compared
        // exactly.
        scene.World.Run(40);

        // The alpha is tweened on the group but read from the image, so this also checks that the
        // group's fade reaches it.
        Assert.Equal(0f, bar.EffectiveAlpha);
        Assert.Equal(0.25f, bar.FillAmount);
        Assert.Equal(new Vector2(0f, 300f), bar.RectTransform.AnchoredPosition);
    }
}
