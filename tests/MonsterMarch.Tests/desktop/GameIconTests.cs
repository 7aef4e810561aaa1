/*
 * Has the desktop program render its icon to a temporary PNG, then decodes that file and samples
 * single pixels and the spread of colours.
 */
namespace MonsterMarch.Tests.Desktop;

public sealed class GameIconTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-icon-").FullName;

    [WindowFact]
    public async Task The_icon_is_a_monster_on_a_round_badge_with_transparent_corners()
    {
        string icon = Path.Combine(_folder, "icon.png");
        using var display = DisplayLauncher.Open();

        var run = await DesktopProcess.RunAsync(["--render-icon", icon, "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display });

        Assert.True(run.ExitCode == 0, run.ToString());
        var png = PngPixels.Read(icon);
        Assert.Equal((256, 256, 4), (png.Width, png.Height, png.Channels));
        Assert.Equal(0, Alpha(png, 2, 2));
        Assert.Equal(0, Alpha(png, 253, 253));
        Assert.Equal(255, Alpha(png, 128, 128));
        // Every fourth pixel both ways gives 64 * 64 = 4096 samples.
        Assert.True(png.DistinctColours(step: 4) > 200, "the icon is (nearly) flat: no monster was drawn on the badge");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Alpha is the fourth byte, so the image must have four channels: (2, 2) at width 256 reads
    /// index (2 * 256 + 2) * 4 + 3 = 2059.
    /// </summary>
    private static int Alpha(PngPixels png, int x, int y) => png.Pixels[(y * png.Width + x) * png.Channels + 3];
}
