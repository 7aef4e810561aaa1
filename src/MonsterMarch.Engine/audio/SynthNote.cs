namespace MonsterMarch.Engine;

/// <summary>
/// One tone of a synthesised sound: a waveform sliding from <see cref="StartHz"/> to <see cref="EndHz"/>
/// over its <see cref="Length"/>, shaped by an envelope, starting <see cref="Start"/> seconds into the sound.
/// </summary>
public readonly record struct SynthNote(Waveform Wave, float Start, float Length, float StartHz, float EndHz, float Volume, Envelope Envelope)
{
    /// <summary>A note held at one pitch.</summary>
    public static SynthNote Tone(Waveform wave, float start, float length, float hz, float volume, Envelope envelope) =>
        new(wave, start, length, hz, hz, volume, envelope);

    /// <summary>The note's last audible moment, its release included.</summary>
    public float End => Start + Length + Envelope.Release;

    /// <summary>The frequency of a key on the piano's numbering (MIDI: 69 is the A of 440 Hz, 60 the middle C).</summary>
    public static float Hz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);
}
