using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A barrier boom hinged on a post at the track's edge, lowered across the track and raised again.</summary>
public static class BarrierBuilder
{
    public const float HingeHeight = 0.2f;
    private const float BoomThickness = 0.1f;

    public static ObstecalTrigger Build(Transform root, HittingObstacleContent content)
    {
        float length = content.Size;
        // The boom points towards the middle of the track; raising turns its tip upwards either way.
        float towardsMiddle = root.LocalPosition.X > 0f ? -1f : 1f;
        SceneryPieces.Mesh(root, "Post", Primitive.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.2f, 0.5f, 0.2f), TrackPalette.DarkSteel);
        var hinge = new GameObject(root.World, "Boom", root);
        hinge.Transform.LocalPosition = new Vector3(0f, HingeHeight, 0f);
        hinge.AddComponent<SwingMotion>().Configure(Vector3.UnitZ, 0f, towardsMiddle * content.Swing, content.Period, content.Phase);
        int segments = Math.Max(2, (int)(length / 0.25f));
        for (int i = 0; i < segments; i++)
        {
            float segment = length / segments;
            SceneryPieces.Mesh(hinge.Transform, "Segment", Primitive.Cube, new Vector3(towardsMiddle * (i + 0.5f) * segment, 0f, 0f),
                new Vector3(segment, BoomThickness, BoomThickness), i % 2 == 0 ? TrackPalette.Danger : TrackPalette.Finish);
        }
        return HittingObstacleBuilder.Arm(hinge, TypeObstecal.Slacbaum, new Vector3(length, 0.16f, 0.16f), new Vector3(towardsMiddle * length / 2f, 0f, 0f));
    }
}
