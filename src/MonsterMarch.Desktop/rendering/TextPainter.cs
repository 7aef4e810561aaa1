/*
 * Lays out one line of text by walking its characters left to right, scaling each advance of the
 * picked font face from the face's base size to the asked size. MeasureWidth and DrawRun must keep
 * the same scale and tracking, because callers align text by the measured width before they draw
 * it. Line breaks are not treated here, so callers split the text first.
 */
using System.Numerics;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>Measures and draws single lines of text glyph by glyph, with an optional outline, allocation-free.</summary>
public sealed class TextPainter
{
    /// <summary>Extra space between letters, as a share of the size.</summary>
    private const float Tracking = 0.01f;

    /// <summary>
    /// The diagonals use 0.707, about one over the square root of two, so each offset is one unit
    /// long and the outline is equally thick all round.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(0.707f, 0.707f), new(0f, 1f), new(-0.707f, 0.707f),
        new(-1f, 0f), new(-0.707f, -0.707f), new(0f, -1f), new(0.707f, -0.707f),
    ];

    private readonly FontSet _fonts;

    public TextPainter(FontSet fonts) => _fonts = fonts;

    /// <summary>Line height for <paramref name="size"/>: the size plus a little leading.</summary>
    public static float LineHeight(float size) => size * 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty || size <= 0f) return 0f;
        var face = _fonts.Pick(bold, size);
        float scale = size / face.BaseSize;
        float width = 0f;
        for (int i = 0; i < text.Length; i++) width += face.Advance(text[i]) * scale;
        // Tracking stands between letters only: five letters at size 100 add four gaps of 1.
        return width + Tracking * size * (text.Length - 1);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold, float outlineWidth = 0f, Color outline = default)
    {
        if (text.IsEmpty || size <= 0f || color.A <= 0f) return;
        var face = _fonts.Pick(bold, size);
        if (outlineWidth > 0f && outline.A > 0f)
        {
            // The outline is eight shifted copies of the line, drawn first so that the fill covers
            // their middle.
            var outlineColor = RaylibSpace.Color(outline, color.A);
            for (int d = 0; d < OutlineDirections.Length; d++)
                DrawRun(face, text, position + OutlineDirections[d] * outlineWidth, size, outlineColor);
        }
        DrawRun(face, text, position, size, RaylibSpace.Color(color));
    }

    private static void DrawRun(FontFace face, ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color tint)
    {
        float scale = size / face.BaseSize;
        float x = position.X;
        float tracking = Tracking * size;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            // A space draws nothing but still moves x on.
            if (codepoint != ' ') Raylib.DrawTextCodepoint(face.Font, codepoint, new Vector2(x, position.Y), size, tint);
            x += face.Advance(codepoint) * scale + tracking;
        }
    }
}
