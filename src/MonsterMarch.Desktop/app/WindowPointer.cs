using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// The autoplay bot's virtual pointer in the window: the screen it plays on is the window as it is
/// sized now. The keys pressed in the window still come from the keyboard (the fullscreen key among them).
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
        RaylibKeys.FillPresses(state);
    }
}
