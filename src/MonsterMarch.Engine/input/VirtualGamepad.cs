using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A gamepad driven by code, beside the <see cref="VirtualPointer"/>: tests push the stick and press
/// buttons, and the next frame sees it as a player's pad. A press is seen even when released before it.
/// </summary>
public sealed class VirtualGamepad : IInputSource
{
    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();
    private readonly HashSet<PadButton> _held = new();
    private readonly HashSet<PadButton> _pressed = new();
    private Vector2 _stick;

    public Vector2 LeftStick => _stick;

    public void Hold(PadButton button)
    {
        _held.Add(button);
        _pressed.Add(button);
    }

    public void Release(PadButton button) => _held.Remove(button);

    /// <summary>Pressed and let go before the next frame.</summary>
    public void Press(PadButton button)
    {
        _pressed.Add(button);
        _held.Remove(button);
    }

    /// <summary>The left stick, each axis from −1 to 1 (y grows downwards, as on the screen).</summary>
    public void Tilt(Vector2 stick) => _stick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);

    public void Fill(InputState state)
    {
        state.BeginPad();
        state.SetLeftStick(_stick);
        foreach (var button in AllButtons)
        {
            state.SetPad(button, _held.Contains(button));
            if (_pressed.Contains(button)) state.SetPadPressed(button);
        }
        _pressed.Clear();
    }
}
