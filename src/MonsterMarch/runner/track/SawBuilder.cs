/*
 * Nests the blade in two objects: an outer one that holds the hitting box and takes any slide, and
 * an inner spinner that turns the disc, hub and teeth. The groove hangs on the root instead, so it
 * stays put while the blade moves along it.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>An upright spinning blade, half sunk in a groove in the track.</summary>
public static class SawBuilder
{
    private const int Teeth = 10;
    private const float Thickness = 0.06f;

    public static ObstecalTrigger Build(Transform root, HittingObstacleContent content)
    {
        float size = content.Size;
        // Less than the radius of half the size, so the disc dips into the track: at size 1 the
        // hub is at 0.42 and the lowest edge at -0.08.
        float hubHeight = size * 0.42f;
        // Leaves room for the slide on both sides: size 1 with slide 0.5 gives 2.
        float groove = size + content.Slide * 2f;
        SceneryPieces.Mesh(root, "Groove", Primitive.Cube, new Vector3(0f, 0.002f, 0f), new Vector3(groove + 0.1f, 0.01f, 0.14f), TrackPalette.Groove)
            .CastShadow = false;
        var hitting = new GameObject(root.World, "Blade", root);
        hitting.Transform.LocalPosition = new Vector3(0f, hubHeight, 0f);
        var blade = new GameObject(root.World, "Spinner", hitting.Transform);
        blade.AddComponent<SpinMotion>().Configure(Vector3.UnitZ, content.Spin);
        var disc = SceneryPieces.Mesh(blade.Transform, "Disc", Primitive.Cylinder, Vector3.Zero, new Vector3(size, Thickness, size), TrackPalette.Steel);
        // A cylinder stands along Y; this lays its axis along Z, the axis of the spin.
        disc.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        disc.Emission = 0.15f;
        var hub = SceneryPieces.Mesh(blade.Transform, "Hub", Primitive.Cylinder, Vector3.Zero, new Vector3(size * 0.3f, Thickness * 1.6f, size * 0.3f), TrackPalette.Danger);
        hub.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        for (int i = 0; i < Teeth; i++)
        {
            float angle = i * MathF.Tau / Teeth;
            var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (size * 0.5f);
            var tooth = SceneryPieces.Mesh(blade.Transform, "Tooth", Primitive.Cube, at, new Vector3(size * 0.12f, size * 0.12f, Thickness * 0.8f), TrackPalette.Steel);
            // The extra 45 degrees makes each cube point a corner outwards.
            tooth.Transform.LocalRotation = MathUtil.Euler(0f, 0f, angle * MathUtil.Rad2Deg + 45f);
        }
        // The box is smaller than the disc, so the outermost rim and teeth do not hit.
        return HittingObstacleBuilder.Arm(hitting, TypeObstecal.Saw, new Vector3(size * 0.8f, size * 0.8f, 0.12f), Vector3.Zero);
    }
}
