using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// A texture for a sprite id: a loaded file, or a picture rendered when it is first shown (render
/// targets come out upside down). A silhouette draws the texture of the sprite it was made from.
/// </summary>
public sealed class Sprite
{
    private readonly Sprite _picture;
    private Texture2D _texture;
    private Sprite? _silhouette;

    private Sprite(SpriteSource source, bool flipped, float aspect, Sprite? picture)
    {
        Source = source;
        Flipped = flipped;
        Aspect = aspect;
        _picture = picture ?? this;
    }

    public SpriteSource Source { get; }
    public bool Flipped { get; }
    public float Aspect { get; }

    /// <summary>Drawn in solid black, keeping only the picture's shape.</summary>
    public bool IsSilhouette => _picture != this;

    /// <summary>A picture not rendered yet that was asked for: it is rendered before the next frame.</summary>
    public bool IsWanted { get; private set; }

    public static Sprite Loaded(SpriteSource source, Texture2D texture) =>
        new(source, flipped: false, texture.Height == 0 ? 1f : (float)texture.Width / texture.Height, null) { _texture = texture };

    /// <summary>A picture drawn into its render target every frame it is on (a live figure); render targets come out upside down.</summary>
    public static Sprite Live(SpriteSource source, Texture2D texture) =>
        new(source, flipped: true, texture.Height == 0 ? 1f : (float)texture.Width / texture.Height, null) { _texture = texture };

    /// <summary>A square picture rendered into a target once it is wanted (see <see cref="Rendered"/>).</summary>
    public static Sprite ToRender(SpriteSource source) => new(source, flipped: true, 1f, null);

    /// <summary>The texture to draw; false, and the picture wanted, while it is not rendered yet.</summary>
    public bool TryTexture(out Texture2D texture)
    {
        texture = _picture._texture;
        if (texture.Id != 0) return true;
        _picture.IsWanted = true;
        return false;
    }

    public void Rendered(Texture2D texture)
    {
        _texture = texture;
        IsWanted = false;
    }

    public Sprite AsSilhouette() => _picture._silhouette ??= new Sprite(Source, Flipped, Aspect, _picture);
}
