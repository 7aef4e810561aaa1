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

    private static readonly LightingSettings PictureLight = LightingSettings.Default with { FogStart = 1000f, FogEnd = 2000f, RimStrength = 0.45f };
    private static readonly Vector3 Eye = new(0f, 0.62f, 3.1f);
    private static readonly Vector3 LookAt = new(0f, 0.56f, 0f);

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
        var camera = new Camera3D(RaylibSpace.Point(Eye), RaylibSpace.Point(LookAt), Vector3.UnitY, FieldOfView, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginMode3D(camera);
        _painter.Shader.SetScene(PictureLight, Eye, Color.White);
        _painter.SetView(Eye, LookAt - Eye, FieldOfView, Size);
        // Bosses are drawn as large as everyone else: the card is the frame.
        var root = Matrix4x4.CreateScale(1f / MathF.Max(0.1f, look.Size)) * Matrix4x4.CreateRotationY(28f * MathUtil.Deg2Rad);
        _figures.Draw(look, FigureStance.Rest, root, 0f);
        _painter.Flush();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        return target;
    }
}
