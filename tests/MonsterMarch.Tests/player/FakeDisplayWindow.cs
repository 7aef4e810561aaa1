using MonsterMarch.Engine;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>A window whose size and fullscreen state the test sets, as a dragged edge or the fullscreen key would.</summary>
internal sealed class FakeDisplayWindow : IDisplayWindow
{
    public bool IsFullscreen { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public void SetFullscreen(bool isOn) => IsFullscreen = isOn;
}
