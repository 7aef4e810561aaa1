namespace MonsterMarch.Engine;

/// <summary>One play of a sound as <see cref="SilentAudio"/> records it.</summary>
public readonly record struct PlayedSound(SoundId Id, float Volume, float Pitch);
