/*
 * Renders short synthesized sounds to sample arrays and measures them: length, loudness, pitch,
 * looping and mixing. Pitch is estimated with UpwardCrossings, which counts one crossing per wave,
 * divided by the length of the slice in seconds.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class SynthesizerTests
{
    /// <summary>
    /// Samples per second; multiplying a time by it gives an index, so 0.1 seconds is sample 800.
    /// </summary>
    private const int Rate = 8000;

    [Fact]
    public void A_held_sine_has_its_pitch_and_volume_and_stops_after_its_release()
    {
        var sound = new SynthSound().Add(SynthNote.Tone(Waveform.Sine, 0.1f, 0.5f, 400f, 0.5f, new Envelope(0.01f, 0f, 1f, 0.05f)));

        var samples = Synthesizer.Render(sound, Rate);

        // 0.1 before the note, 0.5 held and 0.05 of release make 0.65 seconds, or 5,200 samples,
        // with one more allowed for rounding.
        Assert.InRange(samples.Length, 0.65f * Rate, 0.65f * Rate + 1);
        Assert.All(samples[..(int)(0.1f * Rate)], s => Assert.Equal(0f, s));
        // Taken from well inside the note, clear of its attack and release.
        var held = samples[(int)(0.2f * Rate)..(int)(0.5f * Rate)];
        Assert.Equal(0.5f, held.Max(), 2);
        // 400 Hz crosses zero upwards 400 times a second.
        Assert.InRange(UpwardCrossings(held) / 0.3f, 390f, 410f);
    }

    [Theory]
    [InlineData(300f, 1200f)]
    [InlineData(1200f, 300f)]
    public void A_slide_moves_the_pitch_from_its_start_to_its_end(float from, float to)
    {
        var sound = new SynthSound().Add(new SynthNote(Waveform.Square, 0f, 1f, from, to, 0.5f, Envelope.Flat));

        var samples = Synthesizer.Render(sound, Rate);

        // Crossings in a tenth of a second, times ten, give the average pitch there. The slide is
        // already moving, so the bounds are wide.
        float first = UpwardCrossings(samples[..(Rate / 10)]) * 10f;
        float last = UpwardCrossings(samples[(Rate * 9 / 10)..Rate]) * 10f;
        Assert.InRange(first, from * 0.8f, from * 1.4f);
        Assert.InRange(last, to * 0.8f, to * 1.2f);
    }

    [Fact]
    public void A_loop_is_its_turn_long_and_a_note_running_past_its_end_sounds_on_at_its_start()
    {
        // The note ends at 1.2 seconds, so its last 0.2 wrap round to the start of the loop; the
        // middle stays silent.
        var sound = new SynthSound(loopSeconds: 1f).Add(SynthNote.Tone(Waveform.Triangle, 0.8f, 0.4f, 200f, 0.5f, Envelope.Flat));

        var samples = Synthesizer.Render(sound, Rate);

        Assert.Equal(Rate, samples.Length);
        Assert.Contains(samples[..(Rate / 10)], s => MathF.Abs(s) > 0.2f);
        Assert.All(samples[(Rate / 4)..(Rate * 3 / 4)], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Noise_renders_the_same_every_time_and_spreads_over_both_signs()
    {
        var sound = new SynthSound().Add(SynthNote.Tone(Waveform.Noise, 0f, 0.2f, 4000f, 0.5f, Envelope.Flat));

        var once = Synthesizer.Render(sound, Rate);

        // The arrays are compared sample by sample, so the noise must be repeatable.
        Assert.Equal(once, Synthesizer.Render(sound, Rate));
        Assert.Contains(once, s => s > 0.2f);
        Assert.Contains(once, s => s < -0.2f);
    }

    [Fact]
    public void Notes_sounding_together_add_up()
    {
        var note = SynthNote.Tone(Waveform.Square, 0f, 0.1f, 100f, 0.25f, new Envelope(0f, 0f, 1f, 0f));

        var samples = Synthesizer.Render(new SynthSound().Add(note).Add(note), Rate);

        // Two equal notes of 0.25 peak together at 0.5.
        Assert.Equal(0.5f, samples.Max(), 3);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above. Leaving silence isn't counted, and fewer than
    /// two samples give 0.
    /// </summary>
    private static int UpwardCrossings(float[] samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) crossings++;
        return crossings;
    }
}
