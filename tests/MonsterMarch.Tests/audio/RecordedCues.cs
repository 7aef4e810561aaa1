using Core.Audio;

namespace MonsterMarch.Tests.Audio;

/// <summary>Cues played without the bus, written down in order.</summary>
internal sealed class RecordedCues : ISoundCues
{
    public List<SoundCue> Played { get; } = new();

    public void Play(SoundCue cue) => Played.Add(cue);
}
