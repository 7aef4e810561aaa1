using MonsterMarch.Engine;

namespace Core.Audio;

/// <summary>
/// The two music loops, four bars each over a chord per bar: a bright one for the lobby and the run,
/// and a faster, darker one for the arena.
/// </summary>
public static class MusicScores
{
    private static readonly int[] Major = [0, 4, 7, 12];
    private static readonly int[] Minor = [0, 3, 7, 12];
    private static readonly Envelope Kick = new(0.002f, 0.14f, 0f, 0.02f);
    private static readonly Envelope Hat = new(0.001f, 0.03f, 0f, 0.01f);

    public static SynthSound For(MusicLoop loop) => loop switch
    {
        MusicLoop.Lobby => Lobby(),
        MusicLoop.Arena => Arena(),
        _ => throw new ArgumentOutOfRangeException(nameof(loop), loop, "no score for this loop"),
    };

    /// <summary>C, A minor, F, G at 112 beats a minute: a walking bass, a plucked arpeggio, kick and hats.</summary>
    private static SynthSound Lobby()
    {
        const float beat = 60f / 112f;
        int[] roots = [48, 45, 41, 43];
        int[][] chords = [Major, Minor, Major, Major];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 1];
        var sound = new SynthSound(loopSeconds: roots.Length * 4 * beat);
        for (int bar = 0; bar < roots.Length; bar++)
        {
            float barStart = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                float at = barStart + b * beat;
                int bass = roots[bar] - 12 + (b % 2 == 1 ? 12 : 0);
                sound.Add(SynthNote.Tone(Waveform.Triangle, at, beat * 0.8f, SynthNote.Hz(bass), 0.32f, new Envelope(0.005f, 0.2f, 0.6f, 0.05f)));
                if (b % 2 == 0) sound.Add(new SynthNote(Waveform.Sine, at, 0.14f, 130f, 45f, 0.4f, Kick));
                sound.Add(new SynthNote(Waveform.Noise, at + beat / 2f, 0.03f, 8000f, 8000f, 0.05f, Hat));
            }
            for (int step = 0; step < 8; step++)
            {
                int key = roots[bar] + 24 + chords[bar][arpeggio[step]];
                sound.Add(SynthNote.Tone(Waveform.Square, barStart + step * beat / 2f, beat * 0.3f, SynthNote.Hz(key), 0.07f,
                    new Envelope(0.003f, 0.12f, 0.3f, 0.06f)));
            }
        }
        return sound;
    }

    /// <summary>A minor, F, G, E at 140 beats a minute: a driving bass in eighths, kick on every beat, a snare, a lead on the chord.</summary>
    private static SynthSound Arena()
    {
        const float beat = 60f / 140f;
        int[] roots = [45, 41, 43, 40];
        int[][] chords = [Minor, Major, Major, Major];
        int[] lead = [3, 2, 1, 2];
        var sound = new SynthSound(loopSeconds: roots.Length * 4 * beat);
        for (int bar = 0; bar < roots.Length; bar++)
        {
            float barStart = bar * 4 * beat;
            for (int step = 0; step < 8; step++)
                sound.Add(SynthNote.Tone(Waveform.Saw, barStart + step * beat / 2f, beat * 0.4f, SynthNote.Hz(roots[bar] - 12), 0.14f,
                    new Envelope(0.003f, 0.1f, 0.5f, 0.03f)));
            for (int b = 0; b < 4; b++)
            {
                float at = barStart + b * beat;
                sound.Add(new SynthNote(Waveform.Sine, at, 0.12f, 150f, 50f, 0.4f, Kick));
                if (b % 2 == 1) sound.Add(new SynthNote(Waveform.Noise, at, 0.1f, 3000f, 1500f, 0.14f, new Envelope(0.001f, 0.1f, 0f, 0.03f)));
                else sound.Add(new SynthNote(Waveform.Noise, at + beat / 2f, 0.03f, 9000f, 9000f, 0.05f, Hat));
                int key = roots[bar] + 24 + chords[bar][lead[b]];
                sound.Add(SynthNote.Tone(Waveform.Square, at, beat * 0.6f, SynthNote.Hz(key), 0.07f, new Envelope(0.005f, 0.15f, 0.5f, 0.08f)));
            }
        }
        return sound;
    }
}
