/*
 * Assembles a local battle from a `LocalBattleContent`: a thin trigger box across the track at
 * `battle.Z`, a coloured ground strip, two flags and one foe per target. The trigger comes first
 * because `Foe` hands it to each `RunnerFoe`; the foes' transforms then go back to it as its
 * target points. `TrackBuilder` calls this under a switched-off root, so components are configured
 * before they wake.
 */
using System.Numerics;
using Configuration;
using Core.Figures;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Builds a local battle: the trigger zone across the track, the battle ground, and an enemy on each target point.</summary>
public sealed class LocalBattleBuilder
{
    private readonly CharactersHolder _characters;
    /// <summary>
    /// One controller serves the foes of every battle this builder makes.
    /// </summary>
    private readonly AnimatorController _foeAnimations = FoeAnimations.Build();

    public LocalBattleBuilder(CharactersHolder characters) => _characters = characters;

    public ObstecalTrigger Build(Transform parent, LocalBattleContent battle)
    {
        float width = TrackContent.HalfWidth * 2f;
        var zone = new GameObject(parent.World, "LocalBattle", parent);
        zone.Transform.LocalPosition = new Vector3(0f, 0f, battle.Z);
        var shape = zone.AddComponent<BoxCollider>();
        shape.IsTrigger = true;
        shape.Size = new Vector3(width, 1f, 0.3f);
        shape.Center = new Vector3(0f, 0.5f, 0f);
        var trigger = zone.AddComponent<ObstecalTrigger>();
        trigger.Configure(TypeObstecal.LocalBattel);

        float far = battle.Z;
        // Starting from `battle.Z`, a battle without targets still gets a strip 0.8 deep. With the
        // zone at 10 and the furthest target at 12, the depth is 2.8 and the strip runs from 10 to
        // 12.8.
        foreach (var target in battle.Targets) far = MathF.Max(far, target.Position.Z);
        float depth = far - battle.Z + 0.8f;
        SceneryPieces.Mesh(parent, "BattleGround", Primitive.Cube, new Vector3(0f, 0.004f, battle.Z + depth / 2f), new Vector3(width, 0.01f, depth), TrackPalette.Battle)
            .CastShadow = false;
        foreach (float x in stackalloc[] { -TrackContent.HalfWidth, TrackContent.HalfWidth })
            SceneryPieces.Mesh(parent, "Flag", Primitive.Cone, new Vector3(x, 0.35f, battle.Z), new Vector3(0.18f, 0.7f, 0.18f), TrackPalette.Danger);

        // A single hit effect is shared by the battle's foes.
        var effect = new GameObject(parent.World, "FoeHitEffect", parent).AddComponent<ParticleEffect>();
        effect.Settings = ParticlePresets.Hit;
        var points = new List<Transform>(battle.Targets.Count);
        foreach (var target in battle.Targets) points.Add(Foe(parent, target, trigger, effect));
        trigger.SetLocalBattleTargets(points);
        return trigger;
    }

    private Transform Foe(Transform parent, LocalBattleTarget target, ObstecalTrigger battle, ParticleEffect effect)
    {
        var foe = new GameObject(parent.World, $"Foe {target.Kind}", parent);
        foe.Transform.LocalPosition = target.Position;
        foe.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        foe.Transform.LocalScale = new Vector3(RunnerSoldierTemplate.Scale);
        var figure = foe.AddComponent<FigureRenderer>();
        // A kind without a descriptor or look keeps the look the renderer already has.
        figure.Look = _characters.GetEnemySoldierDescriptor(target.Kind)?.Look ?? figure.Look;
        foe.AddComponent<Animator>().Controller = _foeAnimations;
        var shape = foe.AddComponent<SphereCollider>();
        shape.IsTrigger = true;
        // The foe's scale multiplies its collider, so dividing by it here leaves a radius of
        // `ShapeRadius` on the track.
        shape.Radius = RunnerSoldierTemplate.ShapeRadius / RunnerSoldierTemplate.Scale;
        shape.Center = new Vector3(0f, 0.5f, 0f);
        foe.AddComponent<RunnerFoe>().Configure(battle, effect);
        return foe.Transform;
    }
}
