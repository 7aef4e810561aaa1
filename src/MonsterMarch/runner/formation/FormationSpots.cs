/*
 * Holds one shared table of local positions and builds from it a new list of DesriptorPoint
 * objects per call, so occupancy is kept by the caller and not in the table.
 */
using System.Numerics;

namespace Core.Gameplay;

/// <summary>The eighteen spots around the platform's origin where added soldiers stand, in list order.</summary>
public static class FormationSpots
{
    /// <summary>
    /// Index 0 has a second role: ChooseSpot returns it when no spot is free, so reordering moves
    /// the crowd.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Positions =
    [
        new(0.5f, 0f, -0.5f), new(0f, 0f, -0.5f), new(-0.5f, 0f, -0.5f),
        new(0.5f, 0f, 0f), new(-0.5f, 0f, 0f),
        new(0.5f, 0f, 0.5f), new(0f, 0f, 0.5f), new(-0.5f, 0f, 0.5f),
        new(0.25f, 0f, -0.5f), new(-0.25f, 0f, -0.5f),
        new(0.5f, 0f, -0.25f), new(0.25f, 0f, -0.25f), new(0f, 0f, -0.25f), new(-0.25f, 0f, -0.25f), new(-0.5f, 0f, -0.25f),
        new(0.25f, 0f, 0f), new(-0.25f, 0f, 0f),
        new(0f, 0f, 0.25f),
    ];

    public static List<DesriptorPoint> Build()
    {
        var points = new List<DesriptorPoint>(Positions.Count);
        foreach (var position in Positions) points.Add(new DesriptorPoint(position));
        return points;
    }
}
