/*
 * Builds a fixed base and post, and an arm object whose origin lies on the post's axis. The arm
 * carries the spin, the striped segments, the end cap and the hitting box, so they turn together
 * about the vertical. `HittingObstacleBuilder` adds any slide to the armed object, which here is
 * the arm alone.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A post with an arm sweeping round it at soldier height.</summary>
public static class RotaterBuilder
{
    public const float ArmHeight = 0.15f;
    private const float ArmThickness = 0.11f;

    public static ObstecalTrigger Build(Transform root, HittingObstacleContent content)
    {
        float length = content.Size;
        SceneryPieces.Mesh(root, "Base", Primitive.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.42f, 0.06f, 0.42f), TrackPalette.DarkSteel);
        SceneryPieces.Mesh(root, "Post", Primitive.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.16f, 0.44f, 0.16f), TrackPalette.DarkSteel);
        var arm = new GameObject(root.World, "Arm", root);
        arm.Transform.LocalPosition = new Vector3(0f, ArmHeight, 0f);
        arm.AddComponent<SpinMotion>().Configure(Vector3.UnitY, content.Spin);
        // Segments are at least 0.2 long unless the minimum of two applies, which keeps both
        // colours on a short arm. A length of 1.5 gives 7 segments of about 0.214.
        int segments = Math.Max(2, (int)(length / 0.2f));
        for (int i = 0; i < segments; i++)
        {
            float segment = length / segments;
            SceneryPieces.Mesh(arm.Transform, "Segment", Primitive.Cube, new Vector3((i + 0.5f) * segment, 0f, 0f),
                new Vector3(segment, ArmThickness, ArmThickness), i % 2 == 0 ? TrackPalette.Danger : TrackPalette.Finish);
        }
        var cap = SceneryPieces.Mesh(arm.Transform, "Cap", Primitive.Sphere, new Vector3(length, 0f, 0f), new Vector3(0.16f), TrackPalette.Danger);
        cap.Emission = 0.2f;
        // Centred half a length out, the box reaches from the post's axis to the arm's tip.
        return HittingObstacleBuilder.Arm(arm, TypeObstecal.Rotater, new Vector3(length, 0.16f, 0.16f), new Vector3(length / 2f, 0f, 0f));
    }
}
