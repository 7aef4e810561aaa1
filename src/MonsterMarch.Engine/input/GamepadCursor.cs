using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A pointer moved by the gamepad: while the game switches it on and the pad is in use, the stick or
/// the d-pad moves it and A holds it down, written over the frame's pointer before the UI and the game
/// read it, so everything a mouse drag does a pad does the same way. Where a dialog's button answers A,
/// the cursor stands aside.
/// </summary>
public sealed class GamepadCursor
{
    /// <summary>How fast a full lean moves the cursor, in screen heights per second.</summary>
    public const float SweepPerSecond = 0.7f;

    private bool _placed;

    /// <summary>Switched on by the game where a cursor makes sense (arranging the arena).</summary>
    public bool Enabled { get; set; }

    public Vector2 Position { get; private set; }

    /// <summary>The cursor drives the pointer in this frame; the window draws it then.</summary>
    public bool IsShown { get; private set; }

    /// <param name="aAnswered">A taps a dialog's button this frame: the cursor stands aside.</param>
    internal void Apply(InputState input, float seconds, bool aAnswered)
    {
        IsShown = Enabled && input.GamepadInUse && !aAnswered;
        if (!Enabled)
        {
            _placed = false;
            return;
        }
        var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
        if (!_placed)
        {
            Position = screen * 0.5f;
            _placed = true;
        }
        if (!IsShown) return;
        var lean = input.LeftStick + PadDirection(input);
        if (lean.LengthSquared() > 1f) lean = Vector2.Normalize(lean);
        Position = Vector2.Clamp(Position + lean * (SweepPerSecond * input.ScreenHeight * seconds), Vector2.Zero, screen);
        input.OverridePointer(Position, input.IsPadHeld(PadButton.A) || input.PadWentDown(PadButton.A));
    }

    private static Vector2 PadDirection(InputState input) => new(
        (input.IsPadHeld(PadButton.DpadRight) ? 1f : 0f) - (input.IsPadHeld(PadButton.DpadLeft) ? 1f : 0f),
        (input.IsPadHeld(PadButton.DpadDown) ? 1f : 0f) - (input.IsPadHeld(PadButton.DpadUp) ? 1f : 0f));
}
