using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>Renders a look into a transparent texture, front three-quarters turned, for cards and icons.</summary>
public sealed class FigurePictures
{
    public const int Size = 384;
    private const float FieldOfView = 28f;

    // Front three-quarters, the whole figure in the frame.
    private static readonly FigureShot Shot = new(new Vector3(0f, 0.62f, 3.1f), new Vector3(0f, 0.56f, 0f), FieldOfView);

    private readonly FigureDrawer _figures;
    private readonly MeshPainter _painter;

    public FigurePictures(FigureDrawer figures, MeshPainter painter)
    {
        _figures = figures;
        _painter = painter;
    }

    /// <summary>Draws outside any other texture or 3D mode; the result is drawn flipped (see <see cref="SpriteStore"/>).</summary>
    public RenderTexture2D Render(Look look)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // Bosses are drawn as large as everyone else: the card is the frame.
        var root = Matrix4x4.CreateScale(1f / MathF.Max(0.1f, look.Size)) * Matrix4x4.CreateRotationY(28f * MathUtil.Deg2Rad);
        Shot.Draw(target, Size, _figures, _painter, look, FigureStance.Rest, root, 0f);
        return target;
    }
}
