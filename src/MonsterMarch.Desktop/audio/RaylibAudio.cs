/*
 * Plays the bank's sounds as short cues and its music as streamed loops, both built by Load and
 * looked up by id. Update has to be called regularly: it moves the clock that cue voices are
 * reserved against, advances the crossfade and feeds the streams. When no device opened, Load
 * leaves both tables empty, so later lookups miss and nothing is played.
 */
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The window's sound through the window library's audio device. Without a device (a server, a
/// virtual display) it says so once and plays nothing from then on; the game runs the same.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    public const int SampleRate = Synthesizer.DefaultSampleRate;

    private readonly bool _ready;
    private readonly Dictionary<SoundId, RaylibCue> _cues = new();
    private readonly Dictionary<MusicId, RaylibLoop> _loops = new();
    private readonly MusicCrossfade _fade = new();
    private double _clock;

    public RaylibAudio()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Quiet();
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Log.Warning("No audio device could be opened: the game plays without sound");
    }

    public AudioLevels Levels { get; } = new();

    public void Load(SoundBank bank)
    {
        if (!_ready) return;
        foreach (var sound in bank.Sounds) _cues[sound.Id] = new RaylibCue(sound, SampleRate);
        foreach (var music in bank.Music) _loops[music.Id] = new RaylibLoop(music, SampleRate);
    }

    public void PlaySound(SoundId id, float volume = 1f, float pitch = 1f)
    {
        float gain = Levels.SoundGain;
        if (gain <= 0f || pitch <= 0f || !_cues.TryGetValue(id, out var cue)) return;
        // The copy is reserved for as long as the sound lasts at this pitch: a 1 s sound at pitch
        // 2 holds it for 0.5 s. A negative index means the sound is skipped.
        int copy = cue.Voices.Take(_clock, cue.Seconds / pitch);
        if (copy >= 0) cue.Play(copy, volume * cue.Volume * gain, pitch);
    }

    public void PlayMusic(MusicId id, float volume = 1f, bool loop = true, float fadeSeconds = 0f)
    {
        // Read before Start, which may replace it: if A is fading out under B when C begins, A is
        // the loop to stop.
        var fading = _fade.Previous;
        if (!_fade.Start(id, volume, fadeSeconds)) return;
        // A fade cut short by this one stops the loop it was fading out.
        if (fading is { } cut && cut != id && cut != _fade.Previous) Loop(cut)?.Stop();
        if (_fade.Previous == null)
            foreach (var (other, stream) in _loops)
                if (other != id) stream.Stop();
        var next = Loop(id);
        // A loop that is still playing, such as one called back during its fade-out, keeps its
        // position; Play would rewind it.
        if (next is { IsPlaying: false }) next.Play(loop);
    }

    public void StopMusic()
    {
        _fade.Stop();
        foreach (var stream in _loops.Values) stream.Stop();
    }

    public void Update(float seconds)
    {
        _clock += seconds;
        if (_fade.Advance(seconds) is { } faded) Loop(faded)?.Stop();
        float gain = Levels.MusicGain;
        if (_fade.Current is { } current && Loop(current) is { } playing) playing.Feed(_fade.CurrentGain * playing.Volume * gain);
        if (_fade.Previous is { } previous && Loop(previous) is { } leaving) leaving.Feed(_fade.PreviousGain * leaving.Volume * gain);
    }

    public void Dispose()
    {
        // Cues and loops are unloaded while the device they belong to is still open.
        foreach (var cue in _cues.Values) cue.Dispose();
        foreach (var loop in _loops.Values) loop.Dispose();
        _cues.Clear();
        _loops.Clear();
        if (_ready) Raylib.CloseAudioDevice();
    }

    private RaylibLoop? Loop(MusicId id) => _loops.GetValueOrDefault(id);
}
