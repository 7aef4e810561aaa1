using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace MonsterMarch.Desktop;

/// <summary>
/// The game's icon: one of its monsters on a round badge. <see cref="Render"/> draws it with the figure
/// renderer into the PNG that content/ ships, which the window and the Linux menu entry show.
/// </summary>
public static class GameIcon
{
    public const string ContentFile = "icon.png";
    public const int Size = 256;

    private static readonly Look Monster = LookPresets.Horned;
    private static readonly Color BadgeCentre = new(255, 214, 92, 255);
    private static readonly Color BadgeEdge = new(255, 146, 43, 0);

    // The badge's soft rim, as a share of its radius: wide enough to smooth the edge once scaled down.
    private const float BadgeRim = 0.06f;

    // The picture is drawn a little inside the badge and raised, so that the monster's feet stay on it.
    private const float FigureInset = 0.05f;
    private const float FigureLift = 0.05f;

    /// <summary>Gives the open window the icon from content/; without the file the window keeps the window library's own.</summary>
    public static void SetOnWindow()
    {
        string path = ContentFolder.Resolve(ContentFile);
        if (!File.Exists(path))
        {
            Log.Warning($"no window icon: {path} is missing");
            return;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (!Raylib.IsImageValid(image))
            {
                Log.Warning($"no window icon: {path} is not a PNG the window can read");
                return;
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Draws the icon into <paramref name="file"/> as a PNG of <see cref="Size"/> pixels square, in a hidden window.</summary>
    /// <exception cref="StartupException">There is no display, or the window could not be opened.</exception>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Render(string file)
    {
        string full = Path.GetFullPath(file);
        nint display = DisplayCheck.Require();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Size, Size, GameWindow.Title);
            if (!Raylib.IsWindowReady()) throw new StartupException("the hidden window to draw the icon in could not be opened");
        }
        finally
        {
            DisplayCheck.Release(display);
        }
        try
        {
            var icon = Draw();
            try
            {
                string? folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                if (!Raylib.ExportImage(icon, full)) throw new IOException($"could not write the icon '{full}'");
            }
            finally
            {
                Raylib.UnloadImage(icon);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The badge and the monster at the picture size, then scaled down once, which smooths every edge.</summary>
    private static Image Draw()
    {
        using var painter = new MeshPainter();
        var target = new FigurePictures(new FigureDrawer(painter), painter).Render(Monster);
        var figure = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref figure);
        var icon = Raylib.GenImageGradientRadial(FigurePictures.Size, FigurePictures.Size, 1f - BadgeRim, BadgeCentre, BadgeEdge);
        const float picture = FigurePictures.Size;
        float inset = picture * FigureInset;
        Raylib.ImageDraw(ref icon, figure, new Rectangle(0, 0, picture, picture),
            new Rectangle(inset, inset - picture * FigureLift, picture - 2f * inset, picture - 2f * inset), Color.White);
        Raylib.UnloadImage(figure);
        Raylib.ImageResize(ref icon, Size, Size);
        return icon;
    }
}
