namespace MonsterMarch.Engine;

/// <summary>Renders a <see cref="SynthSound"/> into mono samples between −1 and 1, mixing its notes by addition.</summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 44100;

    public static float[] Render(SynthSound sound, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(sound.Seconds * sampleRate))];
        uint seed = 1;
        foreach (var note in sound.Notes) AddNote(samples, note, sampleRate, sound.LoopSeconds != null, seed++);
        return samples;
    }

    private static void AddNote(float[] samples, in SynthNote note, int sampleRate, bool wraps, uint seed)
    {
        int first = (int)(note.Start * sampleRate);
        int count = (int)MathF.Ceiling((note.Length + note.Envelope.Release) * sampleRate);
        var noise = new NoiseSource(seed);
        float held = noise.Next();
        double phase = 0;
        double hz = note.StartHz;
        // An exponential slide sounds even: each sample moves the pitch by the same interval, up to the note's end.
        int sliding = (int)(note.Length * sampleRate);
        double step = sliding > 0 ? Math.Pow(note.EndHz / (double)note.StartHz, 1.0 / sliding) : 1.0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= samples.Length)
            {
                if (!wraps) break;
                at %= samples.Length;
            }
            float time = i / (float)sampleRate;
            if (i < sliding) hz *= step;
            double next = phase + hz / sampleRate;
            // A new noise step begins each time the phase passes a whole period.
            if (note.Wave == Waveform.Noise && (int)next != (int)phase) held = noise.Next();
            phase = next;
            float value = Shape(note.Wave, (float)(phase - Math.Floor(phase)), held);
            samples[at] += value * note.Volume * note.Envelope.Level(time, note.Length);
        }
    }

    private static float Shape(Waveform wave, float cycle, float noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(cycle * MathF.Tau),
        Waveform.Square => cycle < 0.5f ? 1f : -1f,
        Waveform.Triangle => cycle < 0.5f ? cycle * 4f - 1f : 3f - cycle * 4f,
        Waveform.Saw => cycle * 2f - 1f,
        _ => noise,
    };
}
