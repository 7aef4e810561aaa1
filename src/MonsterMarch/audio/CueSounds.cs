/*
 * Turns each cue into a freshly built sound made of timed notes, holding no state between calls.
 * GameSoundBank.Create walks every SoundCue value, asks For for its recipe and stores the result
 * under the cue's id with its own volume and voice cap. The volumes written here therefore only
 * balance the notes inside one cue, while the level against other cues is set in the bank. Short
 * effects list their notes by hand; the jingles start from a run of keys built by Arpeggio and add
 * further notes to it.
 */
using MonsterMarch.Engine;

namespace Core.Audio;

/// <summary>What each cue sounds like, as synthesiser recipes: short pops, slides, hits and jingles.</summary>
public static class CueSounds
{
    /// <summary>
    /// Notes added after an arpeggio count their start from the beginning of the cue, not from the
    /// end of the run. Victory plays three keys of 0.12 s, so its closing notes start at 3 × 0.12 =
    /// 0.36; Defeat's start at 3 × 0.22 = 0.66. Changing a run's step or number of keys means
    /// moving those starts too, or a gap or overlap appears. A SoundCue value without an arm here
    /// reaches the throw, which stops GameSoundBank.Create while it fills the bank.
    /// </summary>
    public static SynthSound For(SoundCue cue) => cue switch
    {
        SoundCue.Tap => new SynthSound()
            .Add(new SynthNote(Waveform.Sine, 0f, 0.04f, 900f, 1200f, 0.6f, Envelope.Pluck)),
        SoundCue.GatePassedPlus => Arpeggio(Waveform.Square, [72, 76, 79, 84], 0.06f, 0.22f)
            .Add(new SynthNote(Waveform.Sine, 0f, 0.3f, 500f, 1400f, 0.3f, new Envelope(0.01f, 0.25f, 0.2f, 0.05f))),
        SoundCue.GatePassedMinus => new SynthSound()
            .Add(new SynthNote(Waveform.Square, 0f, 0.3f, 620f, 180f, 0.22f, new Envelope(0.005f, 0.3f, 0.3f, 0.05f)))
            .Add(new SynthNote(Waveform.Sine, 0.02f, 0.3f, 400f, 110f, 0.35f, new Envelope(0.01f, 0.3f, 0.2f, 0.05f))),
        SoundCue.SoldierLost => new SynthSound()
            .Add(new SynthNote(Waveform.Noise, 0f, 0.06f, 4000f, 1500f, 0.3f, Envelope.Pluck))
            .Add(new SynthNote(Waveform.Sine, 0f, 0.12f, 320f, 110f, 0.4f, new Envelope(0.002f, 0.12f, 0f, 0.03f))),
        SoundCue.Merge => new SynthSound()
            .Add(new SynthNote(Waveform.Sine, 0f, 0.22f, 380f, 1500f, 0.4f, new Envelope(0.01f, 0.2f, 0.3f, 0.08f)))
            .Add(SynthNote.Tone(Waveform.Triangle, 0.18f, 0.2f, SynthNote.Hz(88), 0.3f, new Envelope(0.005f, 0.2f, 0f, 0.1f))),
        SoundCue.NewCard => Arpeggio(Waveform.Triangle, [72, 76, 79, 84, 88], 0.09f, 0.4f)
            .Add(SynthNote.Tone(Waveform.Sine, 0.45f, 0.4f, SynthNote.Hz(96), 0.2f, new Envelope(0.01f, 0.4f, 0f, 0.2f))),
        SoundCue.Buy => new SynthSound()
            .Add(SynthNote.Tone(Waveform.Square, 0f, 0.06f, SynthNote.Hz(83), 0.22f, Envelope.Flat))
            .Add(SynthNote.Tone(Waveform.Square, 0.06f, 0.2f, SynthNote.Hz(88), 0.22f, new Envelope(0.002f, 0.2f, 0f, 0.05f))),
        SoundCue.FightStart => new SynthSound()
            .Add(SynthNote.Tone(Waveform.Saw, 0f, 0.15f, SynthNote.Hz(55), 0.25f, new Envelope(0.01f, 0.05f, 0.8f, 0.05f)))
            .Add(SynthNote.Tone(Waveform.Saw, 0.18f, 0.45f, SynthNote.Hz(60), 0.25f, new Envelope(0.01f, 0.1f, 0.8f, 0.2f)))
            .Add(new SynthNote(Waveform.Noise, 0.18f, 0.4f, 800f, 3000f, 0.12f, new Envelope(0.2f, 0.2f, 0f, 0.1f))),
        SoundCue.MeleeHit => new SynthSound()
            .Add(new SynthNote(Waveform.Noise, 0f, 0.05f, 2500f, 900f, 0.25f, Envelope.Pluck))
            .Add(new SynthNote(Waveform.Sine, 0f, 0.09f, 200f, 60f, 0.4f, new Envelope(0.002f, 0.09f, 0f, 0.02f))),
        SoundCue.Projectile => new SynthSound()
            .Add(new SynthNote(Waveform.Noise, 0f, 0.16f, 1800f, 7000f, 0.22f, new Envelope(0.04f, 0.12f, 0f, 0.04f))),
        SoundCue.Death => new SynthSound()
            .Add(new SynthNote(Waveform.Square, 0f, 0.3f, 420f, 70f, 0.16f, new Envelope(0.005f, 0.3f, 0.2f, 0.06f)))
            .Add(new SynthNote(Waveform.Noise, 0f, 0.18f, 1200f, 300f, 0.16f, new Envelope(0.005f, 0.18f, 0f, 0.04f))),
        SoundCue.Victory => Arpeggio(Waveform.Square, [72, 76, 79], 0.12f, 0.18f)
            .Add(SynthNote.Tone(Waveform.Square, 0.36f, 0.6f, SynthNote.Hz(84), 0.18f, new Envelope(0.01f, 0.2f, 0.6f, 0.3f)))
            .Add(SynthNote.Tone(Waveform.Triangle, 0.36f, 0.6f, SynthNote.Hz(60), 0.3f, new Envelope(0.01f, 0.2f, 0.6f, 0.3f))),
        SoundCue.Defeat => Arpeggio(Waveform.Saw, [67, 66, 65], 0.22f, 0.2f)
            .Add(SynthNote.Tone(Waveform.Saw, 0.66f, 0.7f, SynthNote.Hz(64), 0.2f, new Envelope(0.01f, 0.3f, 0.5f, 0.3f)))
            .Add(SynthNote.Tone(Waveform.Triangle, 0.66f, 0.7f, SynthNote.Hz(40), 0.3f, new Envelope(0.01f, 0.3f, 0.5f, 0.3f))),
        SoundCue.CoinCount => new SynthSound()
            .Add(SynthNote.Tone(Waveform.Square, 0f, 0.025f, SynthNote.Hz(91), 0.2f, Envelope.Pluck)),
        SoundCue.AdReward => Arpeggio(Waveform.Sine, [79, 84, 88, 91, 96], 0.05f, 0.35f)
            .Add(new SynthNote(Waveform.Noise, 0f, 0.35f, 6000f, 9000f, 0.06f, new Envelope(0.05f, 0.3f, 0f, 0.1f))),
        SoundCue.MapCellBlink => new SynthSound()
            .Add(SynthNote.Tone(Waveform.Sine, 0f, 0.08f, SynthNote.Hz(88), 0.35f, new Envelope(0.005f, 0.08f, 0f, 0.05f))),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "no sound for this cue"),
    };

    /// <summary>Keys played one after another, each <paramref name="step"/> seconds long.</summary>
    private static SynthSound Arpeggio(Waveform wave, int[] keys, float step, float volume)
    {
        var sound = new SynthSound();
        // Two of the envelope's values are the step itself, so the shape of a key stretches with
        // the pace of the run: 0.05 for AdReward, 0.22 for Defeat.
        var envelope = new Envelope(0.003f, step, 0.5f, step);
        // Key i starts at i × step and lasts one step, so the keys follow without gaps: NewCard's
        // five keys at 0.09 start at 0, 0.09, 0.18, 0.27 and 0.36, and the run ends at 0.45.
        for (int i = 0; i < keys.Length; i++) sound.Add(SynthNote.Tone(wave, i * step, step, SynthNote.Hz(keys[i]), volume, envelope));
        // Add changes the sound in place, which is why the loop can ignore its result and callers
        // can chain more notes onto the finished run.
        return sound;
    }
}
