using System.Numerics;

namespace Configuration;

/// <summary>What stands on a level's track, from the spawn point up to the arena entrance.</summary>
/// <param name="Length">The track floor runs from z = 0 to this z.</param>
/// <param name="ArenaEntranceZ">Where the arena trigger lies across the track.</param>
/// <param name="StraySoldiers">Lone soldiers standing on the track; the platform picks them up.</param>
/// <param name="BreakableElements">Crates that vanish when the squad touches them.</param>
public sealed record TrackContent(
    float Length,
    float ArenaEntranceZ,
    IReadOnlyList<GateContent> Gates,
    IReadOnlyList<HittingObstacleContent> Obstacles,
    IReadOnlyList<LocalBattleContent> LocalBattles,
    IReadOnlyList<Vector3> StraySoldiers,
    IReadOnlyList<Vector3> BreakableElements)
{
    /// <summary>The track floor spans x = -HalfWidth to +HalfWidth: the platform's bounds plus the formation's reach.</summary>
    public const float HalfWidth = 2.2f;
}
