/*
 * Puts together the finish at the given z in the parent's space: a trigger box across the track, a
 * two-row checkered line on the floor, and two posts with a banner. The trigger component is
 * returned so the caller can work with it; the rest is scenery.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Builds the arena entrance: a finish line with an arch, and the trigger that ends the runner phase.</summary>
public static class ArenaEntranceBuilder
{
    private const float Square = 0.22f;
    private const float ArchHeight = 1.4f;

    public static TrigerObgject Build(Transform parent, float z)
    {
        float half = TrackContent.HalfWidth;
        var entrance = new GameObject(parent.World, "ArenaEntrance", parent);
        entrance.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var shape = entrance.AddComponent<BoxCollider>();
        shape.IsTrigger = true;
        shape.Size = new Vector3(half * 2f, 1f, 0.3f);
        shape.Center = new Vector3(0f, 0.5f, 0f);
        var trigger = entrance.AddComponent<TrigerObgject>();
        trigger.Configure(TypeTriger.BattelTrigger);

        // The count is rounded and the width then stretched to fill the track exactly: a track 4
        // wide would get 18 columns of about 0.222 instead of 18.18 of 0.22.
        int columns = (int)MathF.Round(half * 2f / Square);
        float step = half * 2f / columns;
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < columns; column++)
                SceneryPieces.Mesh(entrance.Transform, "Square", Primitive.Cube, new Vector3(-half + (column + 0.5f) * step, 0.003f, (row - 0.5f) * Square),
                    new Vector3(step, 0.01f, Square), (row + column) % 2 == 0 ? TrackPalette.Finish : TrackPalette.FinishDark).CastShadow = false;
        // Posts stand 0.1 outside the track's edges, clear of the running width; the banner's
        // extra 0.4 carries it 0.03 past their outer sides.
        foreach (float x in stackalloc[] { -half - 0.1f, half + 0.1f })
            SceneryPieces.Mesh(entrance.Transform, "ArchPost", Primitive.Cylinder, new Vector3(x, ArchHeight / 2f, 0f), new Vector3(0.14f, ArchHeight, 0.14f), TrackPalette.PlatformRim);
        var banner = SceneryPieces.Mesh(entrance.Transform, "Banner", Primitive.Cube, new Vector3(0f, ArchHeight, 0f), new Vector3(half * 2f + 0.4f, 0.26f, 0.08f), TrackPalette.Danger);
        banner.Emission = 0.2f;
        return trigger;
    }
}
