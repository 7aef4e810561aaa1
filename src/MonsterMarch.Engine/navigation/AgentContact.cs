using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Another agent overlapping the one asking: its index in the world's set of agents, where it stands
/// and how far off along the floor.
/// </summary>
internal readonly record struct AgentContact(int Slot, Vector3 Position, Vector3 Offset, float DistanceSquared);
