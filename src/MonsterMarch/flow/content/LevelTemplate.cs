using System.Numerics;

namespace Configuration;

/// <summary>
/// One level template: the track of the runner phase, the arena and where the squad starts.
/// World units; the track runs along +z from about 0 to the arena entrance.
/// </summary>
/// <param name="LevelNumber">The level number the template stands for.</param>
/// <param name="LevelId">An identifier unique among all templates.</param>
/// <param name="SpawnPosition">Where the squad's platform starts.</param>
/// <param name="EnemyStrength">What this level's enemies' or boss's hit points and damage are multiplied by, before the wave's strength.</param>
public sealed record LevelTemplate(int LevelNumber, int LevelId, Vector3 SpawnPosition, TrackContent Track, ArenaContent Arena, float EnemyStrength = 1f);
