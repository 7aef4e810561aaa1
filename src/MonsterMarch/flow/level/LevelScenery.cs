/*
 * Lays out a level's static shapes from its template: ground, track, two rails, arena floor and
 * one tile per cell. Build works out how far the arena reaches from the enemy cells, and
 * BuildArenaFloor uses that depth together with the widest cell to size its floor. The arena floor
 * starts where the track ends.
 */
using System.Numerics;
using Configuration;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>The ground, the track floor with its rails, and the arena floor with its cell tiles of one level.</summary>
public static class LevelScenery
{
    public static readonly Color Grass = Color.FromHex("#7ED37A");
    public static readonly Color TrackFloor = Color.FromHex("#F6D7A7");
    public static readonly Color Rail = Color.FromHex("#FF8FB1");
    public static readonly Color ArenaFloor = Color.FromHex("#CFE8FF");
    public static readonly Color PlayerCell = Color.FromHex("#7FB8FF");
    public static readonly Color EnemyCell = Color.FromHex("#FF9A8F");

    private const float RailWidth = 0.16f;
    private const float CellSize = 0.6f;
    private const float ArenaMargin = 0.8f;

    public static void Build(Transform root, LevelTemplate template)
    {
        var track = template.Track;
        float arenaFar = FarthestZ(template.Arena.EnemyCells, track.Length) + ArenaMargin;
        float groundLength = arenaFar + 30f;
        // The offsets stretch the ground from z -20 to groundLength. With arenaFar at 60,
        // groundLength is 90, the centre 35 and the length 110. It lies slightly below y 0 so that
        // it does not coincide with the floors.
        SceneryPieces.Mesh(root, "Ground", Primitive.Plane, new Vector3(0f, -0.02f, groundLength / 2f - 10f), new Vector3(80f, 1f, groundLength + 20f), Grass)
            .CastShadow = false;
        float width = TrackContent.HalfWidth * 2f;
        // Centred at -0.05 and 0.1 thick, the floor has its top at y 0.
        SceneryPieces.Mesh(root, "Track", Primitive.Cube, new Vector3(0f, -0.05f, track.Length / 2f), new Vector3(width, 0.1f, track.Length), TrackFloor);
        // Half a rail's width is added so that the rail's inner face meets the track's edge
        // instead of covering it.
        foreach (int side in stackalloc[] { -1, 1 })
            SceneryPieces.Mesh(root, "Rail", Primitive.Cube, new Vector3(side * (TrackContent.HalfWidth + RailWidth / 2f), 0.03f, track.Length / 2f),
                new Vector3(RailWidth, 0.16f, track.Length), Rail);
        BuildArenaFloor(root, template.Arena, track.Length, arenaFar);
    }

    private static void BuildArenaFloor(Transform root, ArenaContent arena, float from, float to)
    {
        float halfWidth = Math.Max(HalfSpan(arena.PlayerCells), HalfSpan(arena.EnemyCells)) + ArenaMargin;
        SceneryPieces.Mesh(root, "ArenaFloor", Primitive.Cube, new Vector3(0f, -0.05f, (from + to) / 2f), new Vector3(halfWidth * 2f, 0.1f, to - from), ArenaFloor);
        foreach (var cell in arena.PlayerCells) Tile(root, cell, PlayerCell);
        foreach (var cell in arena.EnemyCells) Tile(root, cell, EnemyCell);
    }

    /// <summary>
    /// The tile's top ends at y 0.015, just above the arena floor, so the two surfaces do not
    /// flicker.
    /// </summary>
    private static void Tile(Transform root, Vector3 at, Color color) =>
        SceneryPieces.Mesh(root, "CellTile", Primitive.Cube, at + new Vector3(0f, 0.005f, 0f), new Vector3(CellSize, 0.02f, CellSize), color.WithAlpha(0.85f))
            .CastShadow = false;

    private static float FarthestZ(IReadOnlyList<Vector3> points, float atLeast)
    {
        // Starting from the track's length keeps the result at the arena's near edge or beyond,
        // even with no cells.
        float far = atLeast;
        foreach (var p in points) far = Math.Max(far, p.Z);
        return far;
    }

    private static float HalfSpan(IReadOnlyList<Vector3> points)
    {
        float span = 0f;
        foreach (var p in points) span = Math.Max(span, Math.Abs(p.X));
        return span;
    }
}
