using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// What the player does in this frame: the primary pointer, the keys, the gamepad and the screen size,
/// and whether the gamepad is the device in use (the one touched last).
/// </summary>
public sealed class InputState
{
    /// <summary>How far the stick must lean before it counts; a resting stick drifts a little.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>How far (in pixels) the mouse must move between frames to take over from the gamepad.</summary>
    public const float PointerMoveThreshold = 2f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padPrevious = new bool[PadButtonCount];
    private readonly bool[] _padPressed = new bool[PadButtonCount];
    private bool _pointerHeldLastFrame;
    private Vector2 _sourcePointerLastFrame;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public float ScreenWidth { get; private set; } = 540;
    public float ScreenHeight { get; private set; } = 960;

    /// <summary>The left stick, each axis from −1 to 1, y down; zero inside the dead zone.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The gamepad was touched after the mouse and the keyboard: buttons show their pad glyphs.</summary>
    public bool GamepadInUse { get; private set; }

    /// <summary>Keeps <see cref="GamepadInUse"/> on whatever is touched: a developer's look at the glyphs.</summary>
    public bool KeepsGamepadInUse { get; set; }

    public bool IsKeyHeld(Key key) => _held[(int)key];

    /// <summary>Pressed since the last frame, even when it was let go again before this one.</summary>
    public bool WentDown(Key key) => (_held[(int)key] && !_previous[(int)key]) || _pressed[(int)key];

    /// <summary>The first key that went down since the last frame, for a player choosing a key; false when none did.</summary>
    public bool TryKeyWentDown(out Key key)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            if (!WentDown((Key)i)) continue;
            key = (Key)i;
            return true;
        }
        key = default;
        return false;
    }

    public bool WentUp(Key key) => !_held[(int)key] && (_previous[(int)key] || _pressed[(int)key]);

    /// <summary>Sources call this once per frame with the raw state; edges are derived here.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        _pointerHeldLastFrame = PointerHeld;
        PointerWentDown = held && !PointerHeld;
        PointerWentUp = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
    }

    /// <summary>For sources that see a press and release inside one frame: both edges in one frame.</summary>
    public void SetPointerTap(Vector2 position)
    {
        _pointerHeldLastFrame = PointerHeld;
        PointerWentDown = true;
        PointerWentUp = true;
        PointerHeld = false;
        PointerPosition = position;
    }

    /// <summary>
    /// Puts the pointer somewhere else after the sources filled it, as the gamepad's cursor does: the
    /// edges are taken against the last frame, not against what the source said this frame.
    /// </summary>
    public void OverridePointer(Vector2 position, bool held)
    {
        PointerWentDown = held && !_pointerHeldLastFrame;
        PointerWentUp = !held && _pointerHeldLastFrame;
        PointerHeld = held;
        PointerPosition = position;
    }

    public bool IsPadHeld(PadButton button) => _padHeld[(int)button];

    /// <summary>Pressed since the last frame, even when it was let go again before this one.</summary>
    public bool PadWentDown(PadButton button) => (_padHeld[(int)button] && !_padPrevious[(int)button]) || _padPressed[(int)button];

    /// <summary>A gamepad source calls this first in its frame; without one the pad stays at rest.</summary>
    public void BeginPad()
    {
        Array.Copy(_padHeld, _padPrevious, PadButtonCount);
        Array.Clear(_padPressed);
        LeftStick = Vector2.Zero;
    }

    public void SetPad(PadButton button, bool held) => _padHeld[(int)button] = held;

    public void SetPadPressed(PadButton button) => _padPressed[(int)button] = true;

    public void SetLeftStick(Vector2 stick) => LeftStick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;

    /// <summary>
    /// Runs once the sources have filled the frame: the gamepad is in use from a press or a leaning stick
    /// until the mouse moves or presses or a key goes down.
    /// </summary>
    internal void SettleDevice()
    {
        if (GamepadTouched()) GamepadInUse = true;
        else if (PointerOrKeysTouched()) GamepadInUse = false;
        if (KeepsGamepadInUse) GamepadInUse = true;
        _sourcePointerLastFrame = PointerPosition;
    }

    private bool GamepadTouched()
    {
        if (LeftStick != Vector2.Zero) return true;
        for (int i = 0; i < PadButtonCount; i++)
            if (PadWentDown((PadButton)i)) return true;
        return false;
    }

    private bool PointerOrKeysTouched()
    {
        if (PointerWentDown || Vector2.Distance(PointerPosition, _sourcePointerLastFrame) > PointerMoveThreshold) return true;
        for (int i = 0; i < KeyCount; i++)
            if (WentDown((Key)i)) return true;
        return false;
    }

    public void BeginKeys()
    {
        Array.Copy(_held, _previous, KeyCount);
        Array.Clear(_pressed);
    }

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>
    /// For sources that queue presses: the key went down since the last frame, whether or not it is
    /// still held, so a tap shorter than a frame is not lost between two polls.
    /// </summary>
    public void SetKeyPressed(Key key) => _pressed[(int)key] = true;

    public void SetScreenSize(float width, float height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }
}
