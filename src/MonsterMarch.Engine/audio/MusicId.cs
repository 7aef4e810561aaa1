namespace MonsterMarch.Engine;

/// <summary>Names a music stream of the loaded bank.</summary>
public readonly record struct MusicId(int Value);
