namespace MonsterMarch.Engine;

/// <summary>
/// The player's say over what is heard: a master volume, a mute over everything, and sound effects
/// and music each on or off. Both default to on at full volume. A device reads the gains at each play
/// and each frame, so a change is heard at once, in the music that plays too.
/// </summary>
public sealed class AudioLevels
{
    public float MasterVolume { get; private set; } = 1f;
    public bool IsMuted { get; private set; }
    public bool SoundsOn { get; private set; } = true;
    public bool MusicOn { get; private set; } = true;

    /// <summary>What a sound effect is multiplied by: 0 while muted or while sounds are off.</summary>
    public float SoundGain => IsMuted || !SoundsOn ? 0f : MasterVolume;

    /// <summary>What the music is multiplied by: 0 while muted or while music is off.</summary>
    public float MusicGain => IsMuted || !MusicOn ? 0f : MasterVolume;

    /// <summary>Clamped to 0–1; a value that is not a number counts as silence.</summary>
    public void SetMasterVolume(float volume)
    {
        MasterVolume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
    }

    public void SetMuted(bool muted)
    {
        IsMuted = muted;
    }

    public void SetSoundsOn(bool on)
    {
        SoundsOn = on;
    }

    public void SetMusicOn(bool on)
    {
        MusicOn = on;
    }
}
