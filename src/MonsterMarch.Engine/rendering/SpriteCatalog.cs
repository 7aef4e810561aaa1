namespace MonsterMarch.Engine;

/// <summary>
/// Sprites by id, for images to name. The game registers what each id shows; the window turns the
/// sources into textures. Any id with <see cref="SilhouetteSuffix"/> appended shows the same picture
/// as a black silhouette, for locked cards.
/// </summary>
public sealed class SpriteCatalog
{
    public const string SilhouetteSuffix = "#silhouette";

    private readonly Dictionary<string, SpriteSource> _byId = new(StringComparer.Ordinal);
    private readonly List<SpriteSource> _sources = new();

    /// <summary>The catalog the window draws from.</summary>
    public static SpriteCatalog Shared { get; set; } = new();

    /// <summary>Every registration in order; a re-registered id keeps its place.</summary>
    public IReadOnlyList<SpriteSource> Sources => _sources;

    /// <summary>Grows with every registration, so a renderer can tell it has new pictures to make.</summary>
    public int Version { get; private set; }

    public static string SilhouetteOf(string id) => id + SilhouetteSuffix;

    /// <summary>A picture file, relative to the content folder (e.g. "sprites/coin.png").</summary>
    public void RegisterFile(string id, string contentPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentPath);
        Register(new SpriteSource(id, contentPath, null));
    }

    /// <summary>A picture the window draws from <paramref name="drawing"/> rather than loads from a file.</summary>
    public void RegisterDrawing(string id, ISpriteDrawing drawing)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        Register(new SpriteSource(id, null, drawing));
    }

    public bool Contains(string id) => TryGet(id, out _, out _);

    /// <summary>The source behind <paramref name="id"/>, and whether the id asks for its silhouette.</summary>
    public bool TryGet(string? id, out SpriteSource source, out bool silhouette)
    {
        source = null!;
        silhouette = false;
        if (string.IsNullOrEmpty(id)) return false;
        if (_byId.TryGetValue(id, out var found))
        {
            source = found;
            return true;
        }
        if (!id.EndsWith(SilhouetteSuffix, StringComparison.Ordinal)) return false;
        // The window caches what an id resolved to, so this trimmed key is built once per id.
        if (!_byId.TryGetValue(id[..^SilhouetteSuffix.Length], out found)) return false;
        source = found;
        silhouette = true;
        return true;
    }

    private void Register(SpriteSource source)
    {
        ArgumentException.ThrowIfNullOrEmpty(source.Id);
        if (source.Id.EndsWith(SilhouetteSuffix, StringComparison.Ordinal))
            throw new ArgumentException($"'{source.Id}' ends with the silhouette suffix; register the plain id", nameof(source));
        if (_byId.TryGetValue(source.Id, out var old)) _sources[_sources.IndexOf(old)] = source;
        else _sources.Add(source);
        _byId[source.Id] = source;
        Version++;
    }
}
