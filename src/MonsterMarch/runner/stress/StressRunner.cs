using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>One collider of the stress scene and the path it runs along.</summary>
internal readonly record struct StressRunner(Transform Body, float LaneX, float StartZ, float Height, float Speed, float SwayAmplitude, float SwayRate, float SwayPhase);
