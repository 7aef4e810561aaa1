namespace MonsterMarch.Desktop;

/// <summary>The window's 4x multisampling: chosen by the renderer (on with a graphics card, off on the processor), or forced.</summary>
public enum Multisampling
{
    Auto,
    On,
    Off,
}
