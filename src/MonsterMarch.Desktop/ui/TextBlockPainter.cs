/*
 * Draws a text block in two passes over the same line breaker. CountLines first runs NextLine to
 * the end, because vertical alignment needs the number of lines before any is drawn; Draw then
 * walks NextLine again and hands each line to TextPainter. Both passes must give NextLine the same
 * size, weight and width, or the block is placed for a different number of lines than it shows.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Lays a UI text out in its rect: line breaks, word wrap and nine-point alignment, without allocating.</summary>
public sealed class TextBlockPainter
{
    private readonly TextPainter _text;

    public TextBlockPainter(TextPainter text) => _text = text;

    public void Draw(Text text, Rect rect, float pixelsPerUnit)
    {
        string value = text.Value;
        if (value.Length == 0) return;
        float size = text.ResolvedFontSize * pixelsPerUnit;
        if (size < 1f) return;
        float maxWidth = text.Wrap ? rect.Width : float.PositiveInfinity;
        float lineHeight = TextPainter.LineHeight(size);
        int lines = CountLines(value, size, text.Bold, maxWidth);
        var align = text.Alignment.Factors();
        // Alignment takes its share of the free height, and half the leading centres the glyphs in
        // their line. Two lines of size 20 in a rect 100 high leave 52 free, so a factor of 0.5
        // starts them at 26 + 2 = 28.
        float y = rect.Y + (rect.Height - lines * lineHeight) * align.Y + (lineHeight - size) * 0.5f;
        var color = text.DrawColor;
        var outline = text.OutlineColor;
        float outlineWidth = text.OutlineWidth * pixelsPerUnit;

        int start = 0;
        while (start <= value.Length)
        {
            int length = NextLine(value, start, size, text.Bold, maxWidth, out int next);
            // Trailing spaces would count in the width and push centred or right-aligned words to
            // the left.
            var line = value.AsSpan(start, length).TrimEnd(' ');
            float width = _text.MeasureWidth(line, size, text.Bold);
            float x = rect.X + (rect.Width - width) * align.X;
            _text.Draw(line, new Vector2(x, y), size, color, text.Bold, outlineWidth, outline);
            y += lineHeight;
            if (next > value.Length) break;
            start = next;
        }
    }

    private int CountLines(string value, float size, bool bold, float maxWidth)
    {
        int count = 0;
        int start = 0;
        while (true)
        {
            NextLine(value, start, size, bold, maxWidth, out int next);
            count++;
            if (next > value.Length) return count;
            start = next;
        }
    }

    /// <summary>Length of the line starting at <paramref name="start"/>; <paramref name="next"/> is where the one after starts, past the end when none.</summary>
    private int NextLine(string value, int start, float size, bool bold, float maxWidth, out int next)
    {
        int hardEnd = value.IndexOf('\n', start);
        int end = hardEnd < 0 ? value.Length : hardEnd;
        if (float.IsPositiveInfinity(maxWidth) || _text.MeasureWidth(value.AsSpan(start, end - start), size, bold) <= maxWidth)
        {
            // Length + 1 means no more lines, while Length is still a valid start: "ab\n" gives 3,
            // an empty second line.
            next = hardEnd < 0 ? value.Length + 1 : hardEnd + 1;
            return end - start;
        }
        // Greedy wrap: the most whole words that fit; a single word too long for the line stands alone.
        int fit = -1;
        for (int i = start; i < end; i++)
        {
            if (value[i] != ' ') continue;
            if (_text.MeasureWidth(value.AsSpan(start, i - start), size, bold) > maxWidth) break;
            fit = i;
        }
        if (fit < 0)
        {
            int space = value.IndexOf(' ', start, end - start);
            fit = space < 0 ? end : space;
        }
        if (fit >= end)
        {
            next = hardEnd < 0 ? value.Length + 1 : hardEnd + 1;
            return end - start;
        }
        // The space at the break belongs to neither line.
        next = fit + 1;
        return fit - start;
    }
}
