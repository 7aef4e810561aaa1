using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// Textures for the sprite ids of a <see cref="SpriteCatalog"/>: PNG files under content/ and figure
/// pictures, each rendered once before the frame after it was first shown, a few a frame, so that no
/// frame waits for a whole album of them. Every PNG in content/sprites/ is also known by its file name.
/// </summary>
public sealed class SpriteStore : IDisposable
{
    /// <summary>Pictures rendered before one frame at most: each takes a few milliseconds.</summary>
    public const int PicturesPerFrame = 4;

    private readonly SpriteCatalog _catalog;
    private readonly FigurePictures _pictures;
    private readonly LiveFigureTextures _live;
    private readonly Dictionary<string, Sprite> _bySource = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _byId = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _files = new();
    private readonly List<RenderTexture2D> _targets = new();
    private readonly List<(Sprite Sprite, Look Look)> _unrendered = new();
    private int _version = -1;

    public SpriteStore(SpriteCatalog catalog, FigurePictures pictures, LiveFigureTextures live)
    {
        _catalog = catalog;
        _pictures = pictures;
        _live = live;
        RegisterBundledSprites(catalog);
    }

    /// <summary>
    /// Makes textures for what was registered since the last call and renders the pictures asked for
    /// since; call outside any drawing mode.
    /// </summary>
    public void Refresh()
    {
        RenderWanted();
        if (_catalog.Version == _version) return;
        _version = _catalog.Version;
        _byId.Clear();
        var sources = _catalog.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (_bySource.TryGetValue(source.Id, out var known) && known.Source == source) continue;
            var made = Make(source);
            if (made != null) _bySource[source.Id] = made;
        }
    }

    /// <summary>The sprite for <paramref name="id"/>, null when nothing is registered under it.</summary>
    public Sprite? Find(string id)
    {
        if (_byId.TryGetValue(id, out var cached)) return cached;
        Sprite? found = null;
        if (_catalog.TryGet(id, out var source, out bool silhouette) && _bySource.TryGetValue(source.Id, out var sprite))
            found = silhouette ? sprite.AsSilhouette() : sprite;
        else Log.Warning($"no sprite is registered as '{id}'");
        _byId[id] = found;
        return found;
    }

    public void Dispose()
    {
        foreach (var t in _files) Raylib.UnloadTexture(t);
        foreach (var t in _targets) Raylib.UnloadRenderTexture(t);
    }

    private Sprite? Make(SpriteSource source)
    {
        try
        {
            if (source.Drawing is FigurePicture figure)
            {
                var picture = Sprite.ToRender(source);
                _unrendered.Add((picture, figure.Look));
                return picture;
            }
            if (source.Drawing is LiveFigurePicture live) return Sprite.Live(source, _live.Add(live));
            if (source.Drawing != null)
            {
                Log.Warning($"sprite '{source.Id}': the window cannot draw a {source.Drawing.GetType().Name}");
                return null;
            }
            string path = ContentFolder.Resolve(source.ContentPath!);
            if (!File.Exists(path))
            {
                Log.Warning($"sprite '{source.Id}': no file at {path}");
                return null;
            }
            var texture = Raylib.LoadTexture(path);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            _files.Add(texture);
            return Sprite.Loaded(source, texture);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"sprite '{source.Id}'");
            return null;
        }
    }

    private void RenderWanted()
    {
        int rendered = 0;
        for (int i = _unrendered.Count - 1; i >= 0 && rendered < PicturesPerFrame; i--)
        {
            var (sprite, look) = _unrendered[i];
            if (!sprite.IsWanted) continue;
            try
            {
                var target = _pictures.Render(look);
                _targets.Add(target);
                sprite.Rendered(target.Texture);
            }
            catch (Exception e)
            {
                // It stays blank rather than being tried again every frame.
                Log.Exception(e, $"sprite '{sprite.Source.Id}'");
            }
            _unrendered[i] = _unrendered[^1];
            _unrendered.RemoveAt(_unrendered.Count - 1);
            rendered++;
        }
    }

    private static void RegisterBundledSprites(SpriteCatalog catalog)
    {
        string folder = ContentFolder.Resolve("sprites");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
        {
            string id = Path.GetFileNameWithoutExtension(file);
            if (!catalog.Contains(id)) catalog.RegisterFile(id, Path.Combine("sprites", Path.GetFileName(file)));
        }
    }
}
