/*
 * Assembles a crate from a collider, a box mesh and two bands, plus a separate dust effect, and
 * links them through the returned ObstecalElement. The position is the middle of the crate's base
 * in the parent's space, so shape and meshes are raised by half the size.
 */
using System.Numerics;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Builds a crate that bursts into dust when the squad touches it.</summary>
public static class BreakableBuilder
{
    public const float Size = 0.34f;

    public static ObstecalElement Build(Transform parent, Vector3 position)
    {
        var crate = new GameObject(parent.World, "Crate", parent);
        crate.Transform.LocalPosition = position;
        var shape = crate.AddComponent<BoxCollider>();
        shape.Size = new Vector3(Size);
        shape.Center = new Vector3(0f, Size / 2f, 0f);
        SceneryPieces.Mesh(crate.Transform, "Box", Primitive.Cube, new Vector3(0f, Size / 2f, 0f), new Vector3(Size), TrackPalette.Crate);
        // Bands sit at heights 0.068 and 0.272 and are 4% wider than the box, so they stand out
        // from its faces instead of being hidden in them.
        foreach (float y in stackalloc[] { Size * 0.2f, Size * 0.8f })
            SceneryPieces.Mesh(crate.Transform, "Band", Primitive.Cube, new Vector3(0f, y, 0f), new Vector3(Size * 1.04f, Size * 0.1f, Size * 1.04f), TrackPalette.DarkWood);
        // The burst stays behind when the crate goes.
        var burst = new GameObject(parent.World, "CrateBurst", parent);
        // Parented beside the crate, not under it, so it needs the crate's position plus half its
        // height to burst from the middle.
        burst.Transform.LocalPosition = position + new Vector3(0f, Size / 2f, 0f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Settings = ParticlePresets.Dust;
        effect.Scale = 1.5f;
        var element = crate.AddComponent<ObstecalElement>();
        element.Configure(effect);
        return element;
    }
}
