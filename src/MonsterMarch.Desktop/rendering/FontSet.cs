namespace MonsterMarch.Desktop;

/// <summary>The bundled font in two weights, each at a small and a large atlas size so text stays crisp from phone-small to full HD.</summary>
public sealed class FontSet : IDisposable
{
    private const int SmallSize = 48;
    private const int LargeSize = 96;

    private readonly FontFace _regularSmall;
    private readonly FontFace _regularLarge;
    private readonly FontFace _boldSmall;
    private readonly FontFace _boldLarge;

    public FontSet(string fontFolder)
    {
        string regular = Path.Combine(fontFolder, "Quicksand-Medium.ttf");
        string bold = Path.Combine(fontFolder, "Quicksand-Bold.ttf");
        string regularFallback = Path.Combine(fontFolder, "Comfortaa-Regular.ttf");
        string boldFallback = Path.Combine(fontFolder, "Comfortaa-Bold.ttf");
        _regularSmall = FontFace.Load(regular, regularFallback, SmallSize);
        _regularLarge = FontFace.Load(regular, regularFallback, LargeSize);
        _boldSmall = FontFace.Load(bold, boldFallback, SmallSize);
        _boldLarge = FontFace.Load(bold, boldFallback, LargeSize);
    }

    /// <summary>The atlas that draws <paramref name="pixelSize"/> text by shrinking, never by blowing up small glyphs.</summary>
    public FontFace Pick(bool bold, float pixelSize)
    {
        bool small = pixelSize <= SmallSize;
        return bold ? small ? _boldSmall : _boldLarge : small ? _regularSmall : _regularLarge;
    }

    public void Dispose()
    {
        _regularSmall.Dispose();
        _regularLarge.Dispose();
        _boldSmall.Dispose();
        _boldLarge.Dispose();
    }
}
