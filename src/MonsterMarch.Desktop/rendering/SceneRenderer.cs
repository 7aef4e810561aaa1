using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// Draws a world's 3D scene through its main camera into the current target: solid meshes and
/// figures in one go, blob shadows, see-through meshes and particles, then the world labels and bars over it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshPainter _painter = new();
    private readonly SoftTextures _textures = new();
    private readonly FigureDrawer _figures;
    private readonly MeshPass _meshes;
    private readonly BlobShadows _shadows;
    private readonly ParticleDrawer _particles;
    private readonly OverlayPass _overlays;

    public SceneRenderer(TextPainter text)
    {
        _figures = new FigureDrawer(_painter);
        _meshes = new MeshPass(_painter);
        _shadows = new BlobShadows(_textures, _painter.Stats);
        _particles = new ParticleDrawer(_textures, _painter.Stats);
        _overlays = new OverlayPass(text);
    }

    public FigureDrawer Figures => _figures;
    public MeshPainter Painter => _painter;
    public RenderStats Stats => _painter.Stats;

    /// <summary>The Raylib camera matching <paramref name="camera"/>.</summary>
    public static Camera3D ToRaylib(MonsterMarch.Engine.Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D(RaylibSpace.Point(position), RaylibSpace.Point(position + t.Forward), RaylibSpace.Point(t.Up),
            camera.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>Clears to the camera's background and draws the scene; nothing but the clear without a camera.</summary>
    public void Draw(World world, float width, float height)
    {
        Stats.Reset();
        var camera = world.MainCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(RaylibSpace.Color(new MonsterMarch.Engine.Color(0.55f, 0.78f, 0.95f)));
            return;
        }
        Raylib.ClearBackground(RaylibSpace.Color(camera.BackgroundColor));
        var lighting = SceneLighting.For(world);
        var view = ToRaylib(camera);
        var cameraPosition = camera.Transform.Position;
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        _painter.Shader.SetScene(lighting, cameraPosition, camera.BackgroundColor);
        _painter.SetView(cameraPosition, camera.Transform.Forward, camera.FieldOfView, height);
        _meshes.DrawOpaque(world, cameraPosition);
        DrawFigures(world, cameraPosition, camera.Transform.Forward);
        _painter.Flush();
        // Shadows write no depth: drawn after the solid world they lie on the ground and under whatever stands in front.
        _shadows.Draw(world, lighting);
        _meshes.DrawTransparent();
        _particles.Draw(world, view);
        Raylib.EndMode3D();
        _overlays.Draw(world, width, height);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _textures.Dispose();
    }

    private void DrawFigures(World world, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var figures = world.Set<FigureRenderer>();
        float time = world.Time.Time;
        for (int i = 0; i < figures.Count; i++)
        {
            var f = figures[i];
            if (!f.Visible) continue;
            // Figures behind the camera cannot show; skipping them saves dozens of draws each.
            if (Vector3.Dot(f.Transform.Position - cameraPosition, cameraForward) < -1f) continue;
            var stance = f.Stance;
            _figures.Draw(f.Look, stance, f.Transform.LocalToWorldMatrix, time + f.Phase * 7f, f.FlashAmount);
        }
    }
}
