/*
 * Feeds a virtual pointer, keyboard and gamepad into a JoystickDetector and checks the steering
 * value it derives, frame by frame. Input set on the devices takes effect only at the next Frame
 * call, which steps the world by 1/60 s. The tests read IsMoved and CurrentLerpDiff after that
 * step, and count InputStart calls in _presses to see when a new drag begins.
 */
using System.Numerics;
using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Runner;

public class JoystickDetectorTests
{
    /// <summary>
    /// A width of 1000 makes a pixel a thousandth of the screen.
    /// </summary>
    private readonly VirtualPointer _pointer = new() { ScreenWidth = 1000 };
    private readonly VirtualGamepad _pad = new();
    private readonly World _world;
    private readonly JoystickDetector _detector;
    private int _presses;

    public JoystickDetectorTests()
    {
        _world = new World(new InputSources(_pointer, _pad));
        var holder = new GameObject(_world, "JoystickDetector");
        // The holder stays inactive until Constructor has supplied the key map, so the component
        // does not become active without it.
        holder.SetActive(false);
        _detector = holder.AddComponent<JoystickDetector>();
        _detector.Constructor(new KeyMap(new MemoryPreferences()));
        holder.SetActive(true);
        _detector.InputStart += () => _presses++;
    }

    private void Frame() => _world.Step(1f / 60f);

    [Fact]
    public void A_drag_gives_the_offset_in_screen_widths_times_the_gain_and_a_release_ends_it()
    {
        _pointer.Press(500, 400);
        Frame();
        Assert.Equal((1, false, 0f), (_presses, _detector.IsMoved, _detector.CurrentLerpDiff));

        _pointer.MoveTo(1000, 300);
        Frame();
        Assert.True(_detector.IsMoved);
        // 500 of 1000 pixels is half a width, and 0.5 times a gain of 1.4 gives 0.7. The vertical
        // move of 100 pixels adds nothing.
        Assert.Equal(0.7f, _detector.CurrentLerpDiff, 4);

        _pointer.Release();
        Frame();
        Assert.False(_detector.IsMoved);
        // The value outlives the release by one frame; only the next frame resets it to zero.
        Assert.Equal(0.7f, _detector.CurrentLerpDiff, 4);

        Frame();
        Assert.Equal((1, 0f), (_presses, _detector.CurrentLerpDiff));
    }

    [Fact]
    public void A_held_steering_key_steps_at_once_then_drags_steadily_up_to_the_whole_range_and_a_turn_starts_a_new_drag()
    {
        _pointer.HoldKey(Key.D);
        Frame();
        Assert.Equal(1, _presses);
        for (int i = 0; i < 30; i++) Frame();
        Assert.True(_detector.IsMoved);
        // The first frame gave the tap step; the 30 after it sweep for 30/60 = 0.5 s. The gain
        // applies to the sum.
        Assert.Equal((JoystickDetector.KeyTapStep + 0.5f * JoystickDetector.KeySweepPerSecond) * JoystickDetector.MovementMultiplier, _detector.CurrentLerpDiff, 3);

        for (int i = 0; i < 300; i++) Frame();
        // Five more seconds of holding must stop at 1, the end of the range.
        Assert.Equal(1f, _detector.CurrentLerpDiff, 4);

        _pointer.ReleaseKey(Key.D);
        _pointer.HoldKey(Key.Left);
        Frame();
        Frame();
        // Changing direction counts as a second press, and the value turns negative at once
        // instead of sweeping back from 1.
        Assert.Equal(2, _presses);
        Assert.True(_detector.CurrentLerpDiff < 0f);

        _pointer.ReleaseKey(Key.Left);
        Frame();
        Assert.False(_detector.IsMoved);
        Frame();
        Assert.Equal(0f, _detector.CurrentLerpDiff);
    }

    [Fact]
    public void The_d_pad_steers_as_a_key_and_the_stick_as_far_as_it_leans()
    {
        _pad.Hold(PadButton.DpadRight);
        Frame();
        Assert.Equal(JoystickDetector.KeyTapStep * JoystickDetector.MovementMultiplier, _detector.CurrentLerpDiff, 4);
        _pad.Release(PadButton.DpadRight);
        Frame();

        _pad.Tilt(new Vector2(-0.5f, 0f));
        Frame();
        float tapped = _detector.CurrentLerpDiff;
        Frame();
        // Leaning halfway sweeps at half the key's speed, so one frame adds 0.5 × the rate / 60,
        // times the gain.
        float sweep = 0.5f * JoystickDetector.KeySweepPerSecond / 60f * JoystickDetector.MovementMultiplier;
        Assert.Equal(tapped - sweep, _detector.CurrentLerpDiff, 4);

        // A stick resting inside its dead zone does not steer.
        _pad.Tilt(new Vector2(0.1f, 0f));
        Frame();
        Assert.False(_detector.IsMoved);
    }
}
