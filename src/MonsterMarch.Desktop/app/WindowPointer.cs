using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The autoplay bot's virtual pointer in the window: the screen it plays on is the window as it is sized now.</summary>
public sealed class WindowPointer : IInputSource
{
    private readonly VirtualPointer _pointer;

    public WindowPointer(VirtualPointer pointer) => _pointer = pointer;

    public void Fill(InputState state)
    {
        _pointer.ScreenWidth = GameWindow.Width;
        _pointer.ScreenHeight = GameWindow.Height;
        _pointer.Fill(state);
    }
}
