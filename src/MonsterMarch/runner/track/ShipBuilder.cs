/*
 * Hangs the hull by two rods from a pivot that swings about Z, so the whole ship moves on an arc
 * across the track while the gantry, built on the root, stands still. Only the hull is armed, so
 * the rods and gantry hit nobody. Any slide is added to the hull as well, inside the swinging
 * pivot.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A ship hanging from a gantry over the track, rocking from side to side low over the ground below it.</summary>
public static class ShipBuilder
{
    public const float PivotHeight = 2f;
    /// <summary>
    /// Height of the hull's origin when the rods hang straight down, the lowest point of its arc.
    /// </summary>
    public const float HullHeight = 0.3f;
    public const float HullWidth = 0.6f;
    private const float Beam = 0.1f;

    public static ObstecalTrigger Build(Transform root, HittingObstacleContent content)
    {
        float length = content.Size;
        BuildGantry(root, length);
        var pivot = new GameObject(root.World, "Pivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        pivot.AddComponent<SwingMotion>().Configure(Vector3.UnitZ, -content.Swing, content.Swing, content.Period, content.Phase);
        // Rod length, 2 - 0.3 = 1.7; the rods are centred half of that below the pivot to join it
        // to the hull.
        float drop = PivotHeight - HullHeight;
        foreach (float z in stackalloc[] { -length * 0.35f, length * 0.35f })
            SceneryPieces.Mesh(pivot.Transform, "Rod", Primitive.Cylinder, new Vector3(0f, -drop / 2f, z), new Vector3(0.04f, drop, 0.04f), TrackPalette.DarkSteel);
        var hull = new GameObject(root.World, "Hull", pivot.Transform);
        hull.Transform.LocalPosition = new Vector3(0f, -drop, 0f);
        SceneryPieces.Mesh(hull.Transform, "Keel", Primitive.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(HullWidth * 0.7f, 0.22f, length * 0.92f), TrackPalette.DarkWood);
        SceneryPieces.Mesh(hull.Transform, "Side", Primitive.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(HullWidth, 0.18f, length), TrackPalette.Wood);
        SceneryPieces.Mesh(hull.Transform, "Mast", Primitive.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.05f, 0.8f, 0.05f), TrackPalette.DarkWood);
        SceneryPieces.Mesh(hull.Transform, "Sail", Primitive.Cube, new Vector3(0f, 0.5f, 0.02f), new Vector3(0.02f, 0.5f, length * 0.4f), TrackPalette.Sail);
        return HittingObstacleBuilder.Arm(hull, TypeObstecal.Ship, new Vector3(HullWidth, 0.4f, length), new Vector3(0f, 0.02f, 0f));
    }

    // The legs stand beside the track wherever along its width the ship hangs.
    private static void BuildGantry(Transform root, float length)
    {
        float top = PivotHeight + Beam;
        float edge = TrackContent.HalfWidth + 0.3f;
        // Cancels the root's own offset: a ship at X = 1 gets -1 here, which centres the gantry on
        // the track. The root must therefore be placed before `Build` runs.
        float middle = -root.LocalPosition.X;
        // The frames stand 0.2 beyond each end of the hull, so it swings between them; the ridge's
        // extra 0.4 joins the two.
        foreach (float z in stackalloc[] { -length / 2f - 0.2f, length / 2f + 0.2f })
        {
            foreach (float x in stackalloc[] { middle - edge, middle + edge })
                SceneryPieces.Mesh(root, "Leg", Primitive.Cube, new Vector3(x, top / 2f, z), new Vector3(Beam, top, Beam), TrackPalette.DarkSteel);
            SceneryPieces.Mesh(root, "Crossbeam", Primitive.Cube, new Vector3(middle, top, z), new Vector3(edge * 2f, Beam, Beam), TrackPalette.DarkSteel);
        }
        SceneryPieces.Mesh(root, "Ridge", Primitive.Cube, new Vector3(0f, top, 0f), new Vector3(Beam, Beam, length + 0.4f), TrackPalette.DarkSteel);
    }
}
