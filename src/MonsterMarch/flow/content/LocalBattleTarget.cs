using System.Numerics;
using Core;

namespace Configuration;

/// <summary>A target point of a local battle and the kind of the enemy soldier standing on it.</summary>
public sealed record LocalBattleTarget(TypeSolder Kind, Vector3 Position);
