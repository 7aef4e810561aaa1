namespace MonsterMarch.Engine;

/// <summary>
/// The loudness of a note over time: a rise to full over <see cref="Attack"/>, a fall to
/// <see cref="Sustain"/> over <see cref="Decay"/>, held to the note's end, then a fade over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A click-free blip: quick rise, quick fall to silence.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.08f, 0f, 0.02f);

    /// <summary>Held at full for the note's length.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.02f);

    /// <summary>The level at <paramref name="time"/> seconds into a note held for <paramref name="length"/> seconds.</summary>
    public float Level(float time, float length)
    {
        if (time < 0f) return 0f;
        if (time >= length)
        {
            if (Release <= 0f) return 0f;
            float fade = 1f - (time - length) / Release;
            return fade <= 0f ? 0f : fade * Held(length);
        }
        return Held(time);
    }

    private float Held(float time)
    {
        if (time < Attack) return time / Attack;
        float afterAttack = time - Attack;
        if (afterAttack < Decay) return 1f - (1f - Sustain) * (afterAttack / Decay);
        return Sustain;
    }
}
