using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The autoplay bot's virtual pointer in the window: the screen it plays on is the window as it is
/// sized now. The window's own key, F11, still comes from the keyboard.
/// </summary>
public sealed class WindowPointer : IInputSource
{
    private readonly VirtualPointer _pointer;

    public WindowPointer(VirtualPointer pointer) => _pointer = pointer;

    public void Fill(InputState state)
    {
        _pointer.ScreenWidth = GameWindow.Width;
        _pointer.ScreenHeight = GameWindow.Height;
        _pointer.Fill(state);
        // Read from the window's queue of presses, which keeps a tap shorter than a frame.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            if (pressed == (int)KeyboardKey.F11) state.SetKeyPressed(Key.F11);
    }
}
