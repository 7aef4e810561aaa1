namespace MonsterMarch.Engine;

/// <summary>The window the game is shown in, as far as a player's settings reach it: fullscreen or not, and its windowed size.</summary>
public interface IDisplayWindow
{
    bool IsFullscreen { get; }

    /// <summary>The window's size in pixels while windowed; 0 × 0 while there is no window.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Switches to fullscreen or back to the window; nothing happens while there is no window.</summary>
    void SetFullscreen(bool isOn);
}
