namespace Core.Audio;

/// <summary>Plays a cue for a moment that has no event on the bus (a count-up tick, a map cell's blink).</summary>
public interface ISoundCues
{
    void Play(SoundCue cue);
}
