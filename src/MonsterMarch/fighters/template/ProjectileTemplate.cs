/*
 * Assembles the object that a ranged fighter's attack module shoots: a root holding the Bullet,
 * with a sphere mesh and a burst effect on child objects, both handed to the bullet.
 * FighterTemplate stores the template made by For in that module, and each instantiation runs
 * Build afresh, coloured and sized from the descriptor's look.
 */
using System.Numerics;
using Configuration;
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The projectile of a ranged kind: a glowing ball in the look's accent colour that bursts where it lands, hidden until shot.</summary>
public static class ProjectileTemplate
{
    public static GameObjectTemplate For(CharacterDescriptor descriptor) =>
        new($"Projectile {descriptor.SoldierType}", world => Build(world, descriptor.Look));

    private static GameObject Build(World world, Look look)
    {
        var go = new GameObject(world, "Projectile");
        // Off while it is assembled, so the bullet already holds its body and burst when the last
        // step switches it on.
        go.SetActive(false);
        var body = new GameObject(world, "Body", go.Transform);
        body.Transform.LocalScale = new Vector3(0.45f * look.Size);
        var mesh = body.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Sphere;
        mesh.Color = look.SpikeColor;
        mesh.Emission = 0.65f;
        mesh.CastShadow = false;
        mesh.Visible = false;
        var burst = new GameObject(world, "Burst", go.Transform).AddComponent<ParticleEffect>();
        burst.Settings = ParticlePresets.Hit with { Colors = [look.SpikeColor, Color.White, look.BodyColor] };
        burst.Scale = 0.45f;
        var bullet = go.AddComponent<Bullet>();
        bullet._body = mesh;
        bullet._attackParticles.Add(burst);
        go.SetActive(true);
        return go;
    }
}
