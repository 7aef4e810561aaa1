namespace MonsterMarch.Engine;

/// <summary>
/// A sound of the bank: what it sounds like, how loud it is at full volume, and how many copies of it
/// may sound at once, so that a crowd setting it off together stays below full scale.
/// </summary>
public sealed record SoundDefinition(SoundId Id, SynthSound Sound, float Volume, int VoiceLimit);
