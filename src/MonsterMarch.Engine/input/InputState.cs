using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>What the player does in this frame: the primary pointer, the keys and the screen size.</summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public float ScreenWidth { get; private set; } = 540;
    public float ScreenHeight { get; private set; } = 960;

    public bool IsKeyHeld(Key key) => _held[(int)key];

    /// <summary>Pressed since the last frame, even when it was let go again before this one.</summary>
    public bool WentDown(Key key) => (_held[(int)key] && !_previous[(int)key]) || _pressed[(int)key];

    public bool WentUp(Key key) => !_held[(int)key] && (_previous[(int)key] || _pressed[(int)key]);

    /// <summary>Sources call this once per frame with the raw state; edges are derived here.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerWentDown = held && !PointerHeld;
        PointerWentUp = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
    }

    /// <summary>For sources that see a press and release inside one frame: both edges in one frame.</summary>
    public void SetPointerTap(Vector2 position)
    {
        PointerWentDown = true;
        PointerWentUp = true;
        PointerHeld = false;
        PointerPosition = position;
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
