using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// The textures of live figure pictures: each frame, every picture whose figure is switched on is drawn
/// anew, posed as its animator says; a picture without a switched-on figure is left clear. The UI then
/// shows the texture wherever the picture's sprite id is used, so the figure lies under the UI above it
/// and goes with the widget that shows it.
/// </summary>
public sealed class LiveFigureTextures : IDisposable
{
    public const int Size = 320;

    // Room above the head: the window's figure jumps as it cheers.
    private static readonly FigureShot Shot = new(new Vector3(0f, 0.8f, 3.6f), new Vector3(0f, 0.75f, 0f), 34f);

    private readonly FigureDrawer _figures;
    private readonly MeshPainter _painter;
    private readonly List<LiveFigurePicture> _pictures = new();
    private readonly List<RenderTexture2D> _targets = new();
    private readonly List<bool> _drawn = new();

    public LiveFigureTextures(FigureDrawer figures, MeshPainter painter)
    {
        _figures = figures;
        _painter = painter;
    }

    /// <summary>A texture for the picture, drawn from the next <see cref="Render"/> on.</summary>
    public Texture2D Add(LiveFigurePicture picture)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        FigureShot.Clear(target);
        _pictures.Add(picture);
        _targets.Add(target);
        _drawn.Add(false);
        return target.Texture;
    }

    /// <summary>Draws outside any other texture or 3D mode.</summary>
    public void Render(float time)
    {
        for (int i = 0; i < _pictures.Count; i++)
        {
            var figure = _pictures[i].Figure;
            bool shown = figure != null && figure.GameObject.ActiveInHierarchy;
            if (!shown)
            {
                // Cleared once, so a picture shown again never starts on the figure it showed before.
                if (_drawn[i]) FigureShot.Clear(_targets[i]);
                _drawn[i] = false;
                continue;
            }
            Draw(_targets[i], figure!, time);
            _drawn[i] = true;
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets) Raylib.UnloadRenderTexture(target);
    }

    private void Draw(RenderTexture2D target, FigureRenderer figure, float time)
    {
        // Every figure fills its picture, whatever its size in the arena.
        var root = Matrix4x4.CreateScale(1f / MathF.Max(0.1f, figure.Look.Size)) * Matrix4x4.CreateRotationY(24f * MathUtil.Deg2Rad);
        Shot.Draw(target, Size, _figures, _painter, figure.Look, figure.Stance, root, time + figure.Phase * 7f);
    }
}
