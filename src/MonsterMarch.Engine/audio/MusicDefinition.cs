namespace MonsterMarch.Engine;

/// <summary>A music stream of the bank: one turn of a loop, at the level it plays at full volume.</summary>
public sealed record MusicDefinition(MusicId Id, SynthSound Loop, float Volume);
