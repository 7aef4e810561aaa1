/*
 * Builds each texture from a temporary image that is freed once uploaded, so the constructor and
 * Dispose both need Raylib's window open. SceneRenderer owns the instance that its shadows and
 * particles share.
 */
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>Small generated textures: a soft dot for shadows and puffs, a brighter-cored one for glows, plain white.</summary>
public sealed class SoftTextures : IDisposable
{
    public SoftTextures()
    {
        SoftDot = Make(0f);
        GlowDot = Make(0.35f);
        var white = Raylib.GenImageColor(4, 4, Color.White);
        Solid = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public Texture2D SoftDot { get; }
    public Texture2D GlowDot { get; }
    public Texture2D Solid { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(SoftDot);
        Raylib.UnloadTexture(GlowDot);
        Raylib.UnloadTexture(Solid);
    }

    private static Texture2D Make(float density)
    {
        // The rim is transparent white, not black, so filtering does not darken it. Density sets
        // the solid core: 0.35 of the 32-pixel radius is about 11 pixels.
        var image = Raylib.GenImageGradientRadial(64, 64, density, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
