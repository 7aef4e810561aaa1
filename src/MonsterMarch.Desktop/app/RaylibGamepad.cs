/*
 * Copies the state of gamepad slot 0 into the game's input each time Fill is called. BeginPad
 * comes first even when no pad is connected; the method then returns without writing a stick or a
 * button. With a pad, the loop walks the table of button pairs, so a row added there is enough to
 * read another button.
 */
using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>The first connected gamepad as the game's pad: its buttons, d-pad and left stick.</summary>
public static class RaylibGamepad
{
    private const int Pad = 0;

    private static readonly (PadButton Game, GamepadButton Window)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
    ];

    public static void Fill(InputState state)
    {
        state.BeginPad();
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        state.SetLeftStick(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (game, window) = Buttons[i];
            state.SetPad(game, Raylib.IsGamepadButtonDown(Pad, window));
            // The press is passed on apart from the held state, which alone does not say that it
            // began this frame.
            if (Raylib.IsGamepadButtonPressed(Pad, window)) state.SetPadPressed(game);
        }
    }
}
