using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Another agent overlapping the one asking, where it stands and how far off along the floor.</summary>
internal readonly record struct AgentContact(NavMeshAgent Agent, Vector3 Position, Vector3 Offset, float DistanceSquared);
