using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A pointer and keyboard driven by code: tests and the autoplay bot press, drag and release at
/// screen points, and the next frame sees it as a player's input.
/// </summary>
public sealed class VirtualPointer : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _pressedKeys = new();
    private Vector2 _position;
    private bool _held;
    private bool _tapPending;

    public float ScreenWidth { get; set; } = 540;
    public float ScreenHeight { get; set; } = 960;
    public Vector2 Position => _position;
    public bool IsHeld => _held;

    public void Press(Vector2 at)
    {
        _position = at;
        _held = true;
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    public void MoveTo(Vector2 to) => _position = to;

    public void MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public void Release() => _held = false;

    /// <summary>Down and up seen in the same frame, as a quick tap.</summary>
    public void Tap(Vector2 at)
    {
        _position = at;
        _tapPending = true;
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Like a keyboard, the next frame sees the press even when the key is let go before it.</summary>
    public void HoldKey(Key key)
    {
        _keys.Add(key);
        _pressedKeys.Add(key);
    }

    public void ReleaseKey(Key key) => _keys.Remove(key);

    public void Fill(InputState state)
    {
        state.SetScreenSize(ScreenWidth, ScreenHeight);
        if (_tapPending)
        {
            _tapPending = false;
            state.SetPointerTap(_position);
        }
        else
        {
            state.SetPointer(_position, _held);
        }
        state.BeginKeys();
        foreach (var key in AllKeys)
        {
            state.SetKey(key, _keys.Contains(key));
            if (_pressedKeys.Contains(key)) state.SetKeyPressed(key);
        }
        _pressedKeys.Clear();
    }
}
