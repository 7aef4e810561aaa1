/*
 * Emits one textured quad per visible shadow caster in a single rlgl batch, figures first and then
 * meshes. Draw owns the render state: it turns depth writes off, binds the soft dot, flushes the
 * batch and only then restores depth writes. Quad works out the fade and size of one shadow and
 * counts it, and that count feeds the render statistics.
 */
using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// Dark soft ellipses on the ground under everything that casts a shadow, fading as the caster rises.
/// Drawn after the ground and before the casters, without writing depth so they never cut into anything.
/// </summary>
public sealed class BlobShadows
{
    /// <summary>
    /// Raises the quads off the ground so the two don't fight for the same depth.
    /// </summary>
    private const float Lift = 0.012f;
    private readonly SoftTextures _textures;
    private readonly RenderStats _stats;
    private int _quads;

    public BlobShadows(SoftTextures textures, RenderStats stats)
    {
        _textures = textures;
        _stats = stats;
    }

    public void Draw(World world, LightingSettings lighting)
    {
        float ground = lighting.GroundHeight + Lift;
        _quads = 0;
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_textures.SoftDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        var figures = world.Set<FigureRenderer>();
        for (int i = 0; i < figures.Count; i++)
        {
            var f = figures[i];
            if (!f.Visible || !f.CastShadow) continue;
            var scale = f.Transform.LossyScale;
            // The wider horizontal scale is used, and a figure's position is at its feet, so it
            // serves directly as the foot point.
            float size = f.Look.Size * MathF.Max(scale.X, scale.Z);
            Quad(f.Transform.Position, ground, size * 0.5f, size * 0.45f, lighting.ShadowStrength, size);
        }
        var meshes = world.Set<MeshRenderer>();
        for (int i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || !m.CastShadow) continue;
            var scale = m.Transform.LossyScale;
            var centre = m.Transform.Position;
            // A mesh's position is its centre, so half its height is taken off to find the lowest
            // point.
            float bottom = centre.Y - scale.Y * 0.5f;
            Quad(new Vector3(centre.X, bottom, centre.Z), ground, scale.X * 0.62f, scale.Z * 0.62f, lighting.ShadowStrength * 0.8f, MathF.Max(scale.X, scale.Z));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // rlgl queues vertices, so the batch must be flushed while depth writes are still off;
        // otherwise the quads could be drawn after the mask is back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        // One draw call, with two triangles for each quad.
        if (_quads > 0) _stats.Add(1, 2L * _quads);
    }

    private void Quad(Vector3 foot, float ground, float rx, float rz, float strength, float size)
    {
        // A caster high above the ground throws a fainter, wider shadow.
        float height = MathF.Max(0f, foot.Y - ground);
        // The shadow vanishes at 2.5 times the caster's size. With size 1 and height 1.25 the fade
        // is 0.5 and the quad grows by 1.2. The minimum of 0.2 prevents division by zero for tiny
        // casters.
        float fade = MathUtil.Clamp01(1f - height / MathF.Max(0.2f, size * 2.5f));
        if (fade <= 0f) return;
        _quads++;
        float grow = 1f + (1f - fade) * 0.4f;
        rx *= grow;
        rz *= grow;
        var c = RaylibSpace.Point(new Vector3(foot.X, ground, foot.Z));
        Rlgl.Color4ub(20, 16, 40, (byte)(255f * MathUtil.Clamp01(strength * fade)));
        Rlgl.Normal3f(0f, 1f, 0f);
        // The corners run counter-clockwise seen from above, so the quad faces up.
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(c.X - rx, c.Y, c.Z - rz);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(c.X - rx, c.Y, c.Z + rz);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(c.X + rx, c.Y, c.Z + rz);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(c.X + rx, c.Y, c.Z - rz);
    }
}
