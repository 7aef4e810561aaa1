/*
 * Formats the counters into one reused character buffer and draws the filled part, so no string is
 * built per frame. SceneRenderer resets the counters when it starts a scene, so call Draw after
 * that scene is drawn.
 */
using System.Numerics;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>The scene's draw calls and triangles of the frame, written in its top-left corner (F3 in the window).</summary>
public sealed class RenderStatsLine
{
    private const string Calls = " draw calls, ";
    private const string Triangles = " triangles";
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color Outline = new(0f, 0f, 0f, 0.8f);

    private readonly TextPainter _text;
    /// <summary>
    /// Holds the longest line: 11 characters for an int, 13 and 10 for the words, 20 for a long, 54
    /// in all.
    /// </summary>
    private readonly char[] _line = new char[64];

    public RenderStatsLine(TextPainter text) => _text = text;

    public void Draw(RenderStats stats, float screenHeight)
    {
        var line = _line.AsSpan();
        stats.DrawCalls.TryFormat(line, out int length);
        Calls.CopyTo(line[length..]);
        length += Calls.Length;
        stats.Triangles.TryFormat(line[length..], out int digits);
        length += digits;
        Triangles.CopyTo(line[length..]);
        length += Triangles.Length;
        // 1080 high gives size 18 and outline 1.5; below 720 the size stays 12.
        float size = MathF.Max(12f, screenHeight / 60f);
        _text.Draw(line[..length], new Vector2(size * 0.5f, size * 0.5f), size, Ink, bold: true, MathF.Max(1f, size / 12f), Outline);
    }
}
