using Configuration;

namespace MonsterMarch.Desktop;

/// <summary>The bundled font in two weights, each at a small and a large atlas size so text stays crisp from phone-small to full HD.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The fonts' folder in the content folder.</summary>
    public const string FolderName = "fonts";

    private const int SmallSize = 48;
    private const int LargeSize = 96;
    private const string Regular = "Quicksand-Medium.ttf";
    private const string Bold = "Quicksand-Bold.ttf";
    private const string RegularFallback = "Comfortaa-Regular.ttf";
    private const string BoldFallback = "Comfortaa-Bold.ttf";

    // How a TrueType or OpenType file begins: version 1.0, "true", "OTTO" (outlines in CFF), "ttcf" (a collection).
    private static readonly uint[] FontSignatures = [0x00010000, 0x74727565, 0x4F54544F, 0x74746366];

    private readonly FontFace _regularSmall;
    private readonly FontFace _regularLarge;
    private readonly FontFace _boldSmall;
    private readonly FontFace _boldLarge;

    public FontSet(string fontFolder)
    {
        string regular = Path.Combine(fontFolder, Regular);
        string bold = Path.Combine(fontFolder, Bold);
        string regularFallback = Path.Combine(fontFolder, RegularFallback);
        string boldFallback = Path.Combine(fontFolder, BoldFallback);
        _regularSmall = FontFace.Load(regular, regularFallback, SmallSize);
        _regularLarge = FontFace.Load(regular, regularFallback, LargeSize);
        _boldSmall = FontFace.Load(bold, boldFallback, SmallSize);
        _boldLarge = FontFace.Load(bold, boldFallback, LargeSize);
    }

    /// <summary>Checks, before a window opens, that the fonts are there and are fonts.</summary>
    /// <exception cref="ContentException">A font file is missing, unreadable or no font.</exception>
    public static void RequireFiles(string contentFolder)
    {
        foreach (string name in (string[])[Regular, Bold, RegularFallback, BoldFallback])
        {
            string file = $"{FolderName}/{name}";
            string path = Path.Combine(contentFolder, FolderName, name);
            if (!File.Exists(path)) throw new ContentException(file, "file", $"is missing from {contentFolder}");
            if (!StartsLikeAFont(path, file)) throw new ContentException(file, "file", "is not a TrueType or OpenType font");
        }
    }

    private static bool StartsLikeAFont(string path, string file)
    {
        Span<byte> head = stackalloc byte[4];
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "file", $"cannot be read: {e.Message}");
        }
        return Array.IndexOf(FontSignatures, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head)) >= 0;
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
