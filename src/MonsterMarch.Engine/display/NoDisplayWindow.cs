namespace MonsterMarch.Engine;

/// <summary>No window: a headless run and the tests. It is never fullscreen and has no size.</summary>
public sealed class NoDisplayWindow : IDisplayWindow
{
    public static readonly NoDisplayWindow Instance = new();

    public bool IsFullscreen => false;

    public int Width => 0;

    public int Height => 0;

    public void SetFullscreen(bool isOn) { }
}
