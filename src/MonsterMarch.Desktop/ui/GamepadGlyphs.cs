using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// While the gamepad is in use: each widget a pad button would reach gets the button's glyph at the
/// left of its label (left of the words of a text label, inside the left edge of a button), and the
/// pad's cursor is drawn where it points.
/// </summary>
public sealed class GamepadGlyphs
{
    /// <summary>The glyph's width in canvas units; a shoulder glyph is a wider pill.</summary>
    private const float GlyphSize = 78f;
    private const float CursorRadius = 22f;

    /// <summary>A button narrower than this many glyphs gets its glyph outside.</summary>
    private const float SmallButtonGlyphs = 2.5f;

    private static readonly Color Ink = new(0.07f, 0.06f, 0.12f);
    private static readonly Color White = new(1f, 1f, 1f);

    private static readonly (string Label, Color Face)[] Looks =
    [
        ("A", new Color(0.2f, 0.68f, 0.29f)),
        ("B", new Color(0.86f, 0.22f, 0.22f)),
        ("START", new Color(0.32f, 0.32f, 0.38f)),
        ("LB", new Color(0.32f, 0.32f, 0.38f)),
        ("RB", new Color(0.32f, 0.32f, 0.38f)),
        ("LEFT", new Color(0.32f, 0.32f, 0.38f)),
        ("RIGHT", new Color(0.32f, 0.32f, 0.38f)),
        ("UP", new Color(0.32f, 0.32f, 0.38f)),
        ("DOWN", new Color(0.32f, 0.32f, 0.38f)),
    ];

    private readonly TextPainter _text;

    public GamepadGlyphs(TextPainter text) => _text = text;

    public void Draw(World world)
    {
        var shortcuts = world.EventSystem.AnsweringShortcuts;
        for (int i = 0; i < shortcuts.Count; i++) DrawGlyph(shortcuts[i], PlaceOf(shortcuts, i));
        var cursor = world.GamepadCursor;
        if (cursor.IsShown) DrawCursor(cursor.Position, world.Input.ScreenHeight / 960f);
    }

    /// <summary>Glyphs beside the same label stand in the pad's order: A nearest the label's start, then B.</summary>
    private static int PlaceOf(IReadOnlyList<GamepadShortcut> shortcuts, int index)
    {
        var shortcut = shortcuts[index];
        int place = 0;
        for (int i = 0; i < shortcuts.Count; i++)
            if (shortcuts[i].GlyphBeside == shortcut.GlyphBeside && shortcuts[i].Button < shortcut.Button) place++;
        return place;
    }

    private void DrawGlyph(GamepadShortcut shortcut, int place)
    {
        var rect = shortcut.GlyphBeside.ScreenRect;
        float unit = shortcut.GlyphBeside.PixelsPerUnit.Y;
        var (label, face) = Looks[(int)shortcut.Button];
        float height = MathF.Min(GlyphSize * unit, rect.Height * 0.6f);
        float textSize = height * (label.Length > 2 ? 0.38f : label.Length > 1 ? 0.5f : 0.7f);
        float width = MathF.Max(height, _text.MeasureWidth(label, textSize, bold: true) + height * 0.5f);
        float gap = height * 0.3f;
        float step = place * (width + gap * 0.5f);
        var centre = new Vector2(rect.X + gap + width * 0.5f + step, rect.Y + rect.Height * 0.5f);
        // Beside a one-line label the glyph stands just left of the words, wherever they are aligned;
        // a button too small to hold it beside its caption (a close cross) has it outside, on its left.
        if (shortcut.GlyphBeside.GameObject.GetComponent<Text>() is { Wrap: false } text)
        {
            float size = text.ResolvedFontSize * unit;
            float wordsLeft = rect.X + (rect.Width - _text.MeasureWidth(text.Value, size, text.Bold)) * text.Alignment.Factors().X;
            centre.X = wordsLeft - gap - width * 0.5f - step;
        }
        else if (rect.Width < width * SmallButtonGlyphs)
        {
            centre.X = rect.X - gap - width * 0.5f - step;
        }
        var box = new Rectangle(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height);
        float rim = MathF.Max(1f, height * 0.07f);
        Raylib.DrawRectangleRounded(new Rectangle(box.X - rim, box.Y - rim, box.Width + 2f * rim, box.Height + 2f * rim), 1f, 16, RaylibSpace.Color(Ink));
        Raylib.DrawRectangleRounded(box, 1f, 16, RaylibSpace.Color(White));
        Raylib.DrawRectangleRounded(new Rectangle(box.X + rim, box.Y + rim, box.Width - 2f * rim, box.Height - 2f * rim), 1f, 16, RaylibSpace.Color(face));
        float textWidth = _text.MeasureWidth(label, textSize, bold: true);
        _text.Draw(label, new Vector2(centre.X - textWidth * 0.5f, centre.Y - textSize * 0.55f), textSize, White, bold: true);
    }

    private static void DrawCursor(Vector2 at, float scale)
    {
        float radius = CursorRadius * scale;
        Raylib.DrawCircleV(at, radius + 3f * scale, RaylibSpace.Color(Ink));
        Raylib.DrawCircleV(at, radius, RaylibSpace.Color(White));
        Raylib.DrawCircleV(at, radius * 0.45f, RaylibSpace.Color(Ink));
    }
}
