namespace MonsterMarch.Engine;

/// <summary>
/// The audio device the game plays through: sounds by id with a volume and a pitch, and one music
/// stream at a time that can crossfade into another. Levels (master volume, mute, sounds and music
/// on or off) apply to everything playing and everything played later. Nothing here allocates once
/// the bank is loaded, so it may be called every frame.
/// </summary>
public interface IAudio
{
    AudioLevels Levels { get; }

    /// <summary>Makes the bank's sounds and music playable; called once, at start.</summary>
    void Load(SoundBank bank);

    /// <param name="volume">0–1, times the sound's own volume and the levels.</param>
    /// <param name="pitch">1 plays as made; 2 an octave higher and twice as short.</param>
    void PlaySound(SoundId id, float volume = 1f, float pitch = 1f);

    /// <summary>
    /// Plays <paramref name="id"/> as the one music stream, fading the one before out while it fades in
    /// over <paramref name="fadeSeconds"/> (at once for 0). The stream playing already keeps playing.
    /// </summary>
    void PlayMusic(MusicId id, float volume = 1f, bool loop = true, float fadeSeconds = 0f);

    void StopMusic();

    /// <summary>Called once a frame with the real seconds passed: feeds the streams and moves fades on.</summary>
    void Update(float seconds);
}
