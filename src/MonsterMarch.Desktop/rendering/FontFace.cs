using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// One weight of the bundled font in one atlas: Latin from the main face, Cyrillic from a matching
/// rounded fallback face, glyph images packed together so text of both scripts draws in one pass.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int Padding = 4;

    private FontFace(Font font) => Font = font;

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;

    public static FontFace Load(string mainPath, string fallbackPath, int size)
    {
        var main = File.ReadAllBytes(mainPath);
        var fallback = File.ReadAllBytes(fallbackPath);
        var mainCodepoints = FontCodepoints.Primary();
        var fallbackCodepoints = FontCodepoints.Fallback();
        var a = LoadGlyphs(main, size, mainCodepoints);
        var b = LoadGlyphs(fallback, size, fallbackCodepoints);
        int count = mainCodepoints.Length + fallbackCodepoints.Length;
        // Owned by the font from here on: raylib frees the glyph array and its images on unload.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(a, glyphs, count * sizeof(GlyphInfo), mainCodepoints.Length * sizeof(GlyphInfo));
        Buffer.MemoryCopy(b, glyphs + mainCodepoints.Length, fallbackCodepoints.Length * sizeof(GlyphInfo), fallbackCodepoints.Length * sizeof(GlyphInfo));
        Raylib.MemFree(a);
        Raylib.MemFree(b);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font);
    }

    /// <summary>Horizontal advance of one codepoint at the atlas size.</summary>
    public float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }

    public void Dispose() => Raylib.UnloadFont(Font);

    private static GlyphInfo* LoadGlyphs(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("the font file could not be read");
            return glyphs;
        }
    }
}
