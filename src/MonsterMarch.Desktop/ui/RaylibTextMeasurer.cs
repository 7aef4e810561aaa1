/*
 * Measures a text for layout by splitting it at newlines only, without word wrap: the widest line
 * gives the width and the number of lines gives the height.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Measures UI text with the bundled font, so layout and auto-size match what is drawn.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly TextPainter _text;

    public RaylibTextMeasurer(TextPainter text) => _text = text;

    public Vector2 Measure(string text, float fontSize)
    {
        float widest = 0f;
        int lines = 0;
        var rest = text.AsSpan();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            widest = MathF.Max(widest, _text.MeasureWidth(line, fontSize, bold: true));
            // An empty piece counts too: "a\n" at size 10 is two lines, 24 high.
            lines++;
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        return new Vector2(widest, lines * TextPainter.LineHeight(fontSize));
    }
}
