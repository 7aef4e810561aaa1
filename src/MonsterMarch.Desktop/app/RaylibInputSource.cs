using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The window's mouse, keyboard and first gamepad as the game's input: left button is the primary
/// pointer. Keys are read as held once a frame and, from the window's queue of presses, as pressed
/// since the last frame, so a tap let go before the frame is still seen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    public void Fill(InputState state)
    {
        state.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var mouse = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame would be lost between two polls; it counts as a tap.
        if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left)) state.SetPointerTap(mouse);
        else state.SetPointer(mouse, down);
        RaylibKeys.Fill(state);
        RaylibGamepad.Fill(state);
    }
}
