using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>A texture ready to draw for a sprite id; render targets come out upside down.</summary>
public sealed class Sprite
{
    private Sprite? _silhouette;

    public Sprite(SpriteSource source, Texture2D texture, bool flipped, bool silhouette)
    {
        Source = source;
        Texture = texture;
        Flipped = flipped;
        IsSilhouette = silhouette;
    }

    public SpriteSource Source { get; }
    public Texture2D Texture { get; }
    public bool Flipped { get; }

    /// <summary>Drawn in solid black, keeping only the picture's shape.</summary>
    public bool IsSilhouette { get; }

    public float Aspect => Texture.Height == 0 ? 1f : (float)Texture.Width / Texture.Height;

    public Sprite AsSilhouette() => _silhouette ??= new Sprite(Source, Texture, Flipped, silhouette: true);
}
