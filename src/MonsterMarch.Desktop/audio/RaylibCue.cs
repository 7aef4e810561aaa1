/*
 * Renders one sound to 16-bit mono samples, loads them once and adds aliases up to the voice
 * limit, so that the sound can overlap itself. The caller takes an index from Voices and hands it
 * to Play, which does not check whether that copy is still sounding. Seconds is the length at
 * pitch 1, so the caller divides it by the pitch.
 */
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>One sound of the bank in the audio device: its samples once, and as many playable copies as it may sound at once.</summary>
internal sealed unsafe class RaylibCue : IDisposable
{
    private readonly Sound[] _copies;

    public RaylibCue(SoundDefinition definition, int sampleRate)
    {
        var samples = Synthesizer.Render(definition.Sound, sampleRate);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = WaveFile.ToPcm(samples[i]);
        Sound first;
        // Pinned for the load call only, which copies the samples into a buffer of its own.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            first = Raylib.LoadSoundFromWave(wave);
        }
        // The copies share the first one's samples.
        _copies = new Sound[definition.VoiceLimit];
        // The voice limit must be at least 1, or this throws.
        _copies[0] = first;
        for (int i = 1; i < _copies.Length; i++) _copies[i] = Raylib.LoadSoundAlias(first);
        Volume = definition.Volume;
        Seconds = samples.Length / (double)sampleRate;
        Voices = new VoicePool(_copies.Length);
    }

    public float Volume { get; }
    public double Seconds { get; }
    public VoicePool Voices { get; }

    public void Play(int copy, float volume, float pitch)
    {
        var sound = _copies[copy];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        // Aliases go first, as they point into the samples that copy 0 owns.
        for (int i = 1; i < _copies.Length; i++) Raylib.UnloadSoundAlias(_copies[i]);
        Raylib.UnloadSound(_copies[0]);
    }
}
