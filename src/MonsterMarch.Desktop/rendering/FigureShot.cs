using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// One figure drawn alone into a square render target on a clear background, lit as a picture and
/// with its detail chosen for the target's size. Draws outside any other texture or 3D mode.
/// </summary>
public sealed class FigureShot(Vector3 eye, Vector3 lookAt, float fieldOfView)
{
    private static readonly LightingSettings PictureLight = LightingSettings.Default with { FogStart = 1000f, FogEnd = 2000f, RimStrength = 0.45f };
    private static readonly Raylib_cs.Color Transparent = new(0, 0, 0, 0);

    public void Draw(RenderTexture2D target, int size, FigureDrawer figures, MeshPainter painter, Look look, in FigureStance stance, in Matrix4x4 root,
        float time)
    {
        var camera = new Camera3D(RaylibSpace.Point(eye), RaylibSpace.Point(lookAt), Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Transparent);
        Raylib.BeginMode3D(camera);
        painter.Shader.SetScene(PictureLight, eye, Color.White);
        painter.SetView(eye, lookAt - eye, fieldOfView, size);
        figures.Draw(look, stance, root, time);
        painter.Flush();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public static void Clear(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Transparent);
        Raylib.EndTextureMode();
    }
}
