using System.Runtime.InteropServices;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// One music loop of the bank as a stream the device decodes as it plays. The stream reads its WAV
/// from memory for as long as it lives, so that memory is held outside the collector's reach.
/// </summary>
internal sealed unsafe class RaylibLoop : IDisposable
{
    private readonly byte* _file;
    private Music _music;

    public RaylibLoop(MusicDefinition definition, int sampleRate)
    {
        var bytes = WaveFile.Encode(Synthesizer.Render(definition.Loop, sampleRate), sampleRate);
        _file = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_file, bytes.Length));
        fixed (byte* fileType = ".wav\0"u8)
        {
            _music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _file, bytes.Length);
        }
        Volume = definition.Volume;
    }

    public float Volume { get; }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

    /// <summary>From its start.</summary>
    public void Play(bool loop)
    {
        _music.Looping = loop;
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
    }

    public void Stop() => Raylib.StopMusicStream(_music);

    /// <summary>Hands the device its next samples at <paramref name="volume"/>.</summary>
    public void Feed(float volume)
    {
        Raylib.SetMusicVolume(_music, volume);
        Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_file);
    }
}
