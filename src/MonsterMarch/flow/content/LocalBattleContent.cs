namespace Configuration;

/// <summary>
/// A local battle: a trigger zone across the track at <paramref name="Z"/> and the enemy soldiers standing at its target points
/// ahead of it. Each target costs the squad one soldier.
/// </summary>
public sealed record LocalBattleContent(float Z, IReadOnlyList<LocalBattleTarget> Targets);
