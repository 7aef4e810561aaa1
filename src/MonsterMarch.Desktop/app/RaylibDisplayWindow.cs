using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>The game window as the settings see it. Until the window is open it has no size and ignores the fullscreen switch.</summary>
public sealed class RaylibDisplayWindow : IDisplayWindow
{
    public bool IsFullscreen => Raylib.IsWindowReady() && Raylib.IsWindowFullscreen();

    public int Width => Raylib.IsWindowReady() ? Raylib.GetScreenWidth() : 0;

    public int Height => Raylib.IsWindowReady() ? Raylib.GetScreenHeight() : 0;

    public void SetFullscreen(bool isOn)
    {
        if (Raylib.IsWindowReady() && Raylib.IsWindowFullscreen() != isOn) Raylib.ToggleFullscreen();
    }
}
