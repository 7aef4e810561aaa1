using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The window's mouse and keyboard as the game's input: left button is the primary pointer. Keys are
/// read as held once a frame and, from the window's queue of presses, as pressed since the last
/// frame, so a tap let go before the frame is still seen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib, KeyboardKey Alternative)[] Keys =
    [
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.D, KeyboardKey.D, KeyboardKey.Null),
        (Key.W, KeyboardKey.W, KeyboardKey.Null),
        (Key.S, KeyboardKey.S, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
    ];

    public void Fill(InputState state)
    {
        state.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var mouse = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame would be lost between two polls; it counts as a tap.
        if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left)) state.SetPointerTap(mouse);
        else state.SetPointer(mouse, down);
        state.BeginKeys();
        for (int i = 0; i < Keys.Length; i++)
        {
            var (key, main, alternative) = Keys[i];
            bool held = Raylib.IsKeyDown(main) || (alternative != KeyboardKey.Null && Raylib.IsKeyDown(alternative));
            state.SetKey(key, held);
        }
        // The queue holds this frame's presses and is emptied as it is read.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                var (key, main, alternative) = Keys[i];
                if (pressed == (int)main || (alternative != KeyboardKey.Null && pressed == (int)alternative)) state.SetKeyPressed(key);
            }
        }
    }
}
