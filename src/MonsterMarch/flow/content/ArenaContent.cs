using System.Numerics;
using Core;

namespace Configuration;

/// <summary>
/// A level's arena: the positions of the player's and the enemy's cells in list order, and the level's enemy team,
/// one kind per enemy cell (<see cref="TypeSolder.Th_Empti"/> for an empty cell). Both grids have as many cells as the
/// saved line-up has records.
/// </summary>
public sealed record ArenaContent(IReadOnlyList<Vector3> PlayerCells, IReadOnlyList<Vector3> EnemyCells, IReadOnlyList<TypeSolder> EnemyTeam);
