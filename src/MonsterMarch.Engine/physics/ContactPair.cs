using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Two overlapping colliders with the ids they had when found, and where a solid pair touched.</summary>
internal readonly record struct ContactPair(Collider A, int IdA, Collider B, int IdB, bool IsTrigger, Vector3 Contact);
