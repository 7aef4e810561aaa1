/*
 * Walks the world's bars and then its labels, asks each for its screen point and skips those that
 * give none, so labels land on top of bars. One scale, computed from the screen size, multiplies
 * font sizes, outlines and bar dimensions, while the screen points are used as they come.
 * SceneRenderer calls Draw after EndMode3D, since these are flat shapes in screen coordinates.
 */
using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>World labels and bars, projected onto the screen and drawn over the 3D scene.</summary>
public sealed class OverlayPass
{
    private static readonly Color BarEdge = new(0.08f, 0.06f, 0.16f, 0.85f);
    private readonly TextPainter _text;

    public OverlayPass(TextPainter text) => _text = text;

    public void Draw(World world, float screenWidth, float screenHeight)
    {
        float scale = ReferenceResolution.ScaleFor(screenWidth, screenHeight);
        var bars = world.Set<WorldBar>();
        for (int i = 0; i < bars.Count; i++)
            if (bars[i].TryGetScreenPoint(out var at)) DrawBar(bars[i], at, scale);
        var labels = world.Set<WorldLabel>();
        for (int i = 0; i < labels.Count; i++)
            if (labels[i].TryGetScreenPoint(out var at, out float opacity)) DrawLabel(labels[i], at, opacity, scale);
    }

    /// <summary>A fading label fades with its outline: the painter gives the outline the text's alpha.</summary>
    private void DrawLabel(WorldLabel label, Vector2 centre, float opacity, float scale)
    {
        float size = label.FontSize * scale;
        float width = _text.MeasureWidth(label.Text, size, label.Bold);
        // The painter takes a top-left corner, so the text is shifted by half its measured width
        // and 0.6 of its size: 80 wide at size 20 around (100, 50) starts at (60, 38).
        var topLeft = new Vector2(centre.X - width * 0.5f, centre.Y - size * 0.6f);
        var color = label.Color.WithAlpha(label.Color.A * opacity);
        _text.Draw(label.Text, topLeft, size, color, label.Bold, label.OutlineWidth * scale, label.OutlineColor);
    }

    private static void DrawBar(WorldBar bar, Vector2 centre, float scale)
    {
        float w = bar.Width * scale;
        float h = MathF.Max(2f, bar.Height * scale);
        // The minimums keep bars visible on small screens: at scale 0.2 the edge would be 0.5
        // pixels and becomes 1.
        float edge = MathF.Max(1f, 2.5f * scale);
        var outer = new Rectangle(centre.X - w * 0.5f - edge, centre.Y - h * 0.5f - edge, w + edge * 2f, h + edge * 2f);
        Raylib.DrawRectangleRounded(outer, 1f, 6, RaylibSpace.Color(BarEdge));
        var back = new Rectangle(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
        Raylib.DrawRectangleRounded(back, 1f, 6, RaylibSpace.Color(bar.BackColor));
        if (bar.Fill <= 0f) return;
        // A nearly empty bar stays as wide as it is high, so its rounded ends keep their shape:
        // 100 by 10 at 0.05 gives 10, not 5.
        var fill = back with { Width = MathF.Max(h, w * bar.Fill) };
        Raylib.DrawRectangleRounded(fill, 1f, 6, RaylibSpace.Color(bar.FillColor));
        var shine = new Rectangle(fill.X + h * 0.3f, fill.Y + h * 0.18f, MathF.Max(0f, fill.Width - h * 0.6f), h * 0.28f);
        Raylib.DrawRectangleRounded(shine, 1f, 4, RaylibSpace.Color(Color.White, 0.35f));
    }
}
