using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Everything drawn in one frame: the 3D scene over the whole window, then the UI in its canvas area and the gamepad's glyphs over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly LiveFigureTextures _liveFigures;
    private readonly SpriteStore _sprites;
    private readonly UiDrawer _ui;
    private readonly GamepadGlyphs _glyphs;
    private readonly RenderStatsLine _statsLine;

    public FrameRenderer(SpriteCatalog catalog)
    {
        _fonts = new FontSet(ContentFolder.Resolve(FontSet.FolderName));
        var text = new TextPainter(_fonts);
        UiServices.TextMeasurer = new RaylibTextMeasurer(text);
        _scene = new SceneRenderer(text);
        _liveFigures = new LiveFigureTextures(_scene.Figures, _scene.Painter);
        _sprites = new SpriteStore(catalog, new FigurePictures(_scene.Figures, _scene.Painter), _liveFigures);
        _ui = new UiDrawer(new TextBlockPainter(text), _sprites);
        _glyphs = new GamepadGlyphs(text);
        _statsLine = new RenderStatsLine(text);
    }

    /// <summary>What the scene of the frame drawn last submitted.</summary>
    public RenderStats Stats => _scene.Stats;

    /// <summary>The frame's draw calls and triangles are written over it.</summary>
    public bool ShowsStats { get; set; }

    public void Draw(World world, float width, float height)
    {
        _sprites.Refresh();
        _liveFigures.Render(world.Time.Time);
        _scene.Draw(world, width, height);
        _ui.Draw(world);
        _glyphs.Draw(world);
        if (ShowsStats) _statsLine.Draw(Stats, height);
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _liveFigures.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
    }
}
