namespace MonsterMarch.Engine;

/// <summary>Names a sound of the loaded bank; the game numbers its own cues.</summary>
public readonly record struct SoundId(int Value);
