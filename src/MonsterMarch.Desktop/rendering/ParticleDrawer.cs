/*
 * Draws particles as billboard quads with depth writes off, so that they are hidden by the solid
 * scene but do not cut into each other. Draw walks the effects once per shape, DrawShape picks the
 * matching ones and DrawEffect turns their particles into quads. The last texture used is carried
 * across these calls to count how many draws the batch will need.
 */
using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>Draws every playing effect's particles as camera-facing sprites: soft puffs and chips blended, glows added.</summary>
public sealed class ParticleDrawer
{
    private readonly SoftTextures _textures;
    private readonly RenderStats _stats;
    /// <summary>
    /// Texture id of the last quad counted; 0 matches no loaded texture, so the next quad counts as
    /// a new draw.
    /// </summary>
    private uint _lastTexture;

    public ParticleDrawer(SoftTextures textures, RenderStats stats)
    {
        _textures = textures;
        _stats = stats;
    }

    public void Draw(World world, Camera3D camera)
    {
        var effects = world.Set<ParticleEffect>();
        if (effects.Count == 0) return;
        Rlgl.DisableDepthMask();
        _lastTexture = 0;
        // One shape after the other, so that the batch changes texture twice at most.
        DrawShape(effects, ParticleShape.Soft, camera);
        DrawShape(effects, ParticleShape.Chip, camera);
        // A change of blend mode ends the batch.
        _lastTexture = 0;
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawShape(effects, ParticleShape.Glow, camera);
        Raylib.EndBlendMode();
        // Quads reach the driver only when the batch is flushed, so none may be left in it when
        // depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawShape(ComponentSet<ParticleEffect> effects, ParticleShape shape, Camera3D camera)
    {
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].Settings.Shape == shape) DrawEffect(effects[i], camera);
    }

    private void DrawEffect(ParticleEffect effect, Camera3D camera)
    {
        var shape = effect.Settings.Shape;
        var texture = shape switch
        {
            ParticleShape.Chip => _textures.Solid,
            ParticleShape.Glow => _textures.GlowDot,
            _ => _textures.SoftDot,
        };
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var particles = effect.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float size = effect.SizeOf(p);
            if (size <= 0f) continue;
            // The batch starts a new draw whenever the texture changes.
            _stats.Add(texture.Id == _lastTexture ? 0 : 1, 2);
            // Three soft puffs followed by two chips count 1, 0, 0, 1, 0: two draws and ten
            // triangles. Particles skipped for their size change neither the counts nor this id.
            _lastTexture = texture.Id;
            var at = RaylibSpace.Point(effect.WorldPosition(p));
            var tint = RaylibSpace.Color(effect.ColorOf(p));
            // A chip's height follows its rotation, so it seems to tumble: 0.75 of its size at 0
            // degrees, 0.15 at 90, while its width stays the same.
            var extent = shape == ParticleShape.Chip
                ? new Vector2(size, size * (0.15f + 0.6f * MathF.Abs(MathF.Cos(p.Rotation * MathUtil.Deg2Rad))))
                : new Vector2(size, size);
            Raylib.DrawBillboardPro(camera, texture, source, at, camera.Up, extent, extent * 0.5f, p.Rotation, tint);
        }
    }
}
