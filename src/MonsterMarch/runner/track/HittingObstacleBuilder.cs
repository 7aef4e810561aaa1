using System.Numerics;
using Configuration;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Builds a hitting obstacle of any kind with its motion, and arms the part that hits.</summary>
public static class HittingObstacleBuilder
{
    public static ObstecalTrigger? Build(Transform parent, HittingObstacleContent content)
    {
        var root = new GameObject(parent.World, content.Kind.ToString(), parent);
        root.Transform.LocalPosition = content.Position;
        var trigger = content.Kind switch
        {
            TypeObstecal.Saw => SawBuilder.Build(root.Transform, content),
            TypeObstecal.Stop => StopBuilder.Build(root.Transform, content),
            TypeObstecal.Rotater => RotaterBuilder.Build(root.Transform, content),
            TypeObstecal.Slacbaum => BarrierBuilder.Build(root.Transform, content),
            TypeObstecal.Ship => ShipBuilder.Build(root.Transform, content),
            _ => null,
        };
        // Only the part that hits slides; grooves and posts stay where they are.
        if (trigger != null && content.Slide > 0f) trigger.GameObject.AddComponent<SlideMotion>().Configure(content.Slide, content.Period, content.Phase);
        return trigger;
    }

    /// <summary>Makes <paramref name="part"/> the hitting zone: a trigger box reporting each soldier it touches, with a hit effect.</summary>
    public static ObstecalTrigger Arm(GameObject part, TypeObstecal kind, Vector3 size, Vector3 center)
    {
        var shape = part.AddComponent<BoxCollider>();
        shape.IsTrigger = true;
        shape.Size = size;
        shape.Center = center;
        var effect = new GameObject(part.World, "HitEffect", part.Transform.Root).AddComponent<ParticleEffect>();
        effect.Settings = ParticlePresets.Hit;
        var trigger = part.AddComponent<ObstecalTrigger>();
        trigger.Configure(kind, effect);
        return trigger;
    }
}
