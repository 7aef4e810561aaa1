using Core.Audio;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Audio;

/// <summary>
/// The game's sounds as a player hears them: every cue and both loops rendered one after another
/// into a WAV file, at the level each plays at, and read back from the file.
/// </summary>
public sealed class GameSoundTests : IDisposable
{
    private const int Rate = Synthesizer.DefaultSampleRate;
    private const float Gap = 0.1f;

    /// <summary>Quieter than this over its length is a cue nobody hears.</summary>
    private const double RmsFloor = 0.01;

    private readonly string _folder = Directory.CreateTempSubdirectory("mm-sound-").FullName;
    private readonly SoundBank _bank = GameSoundBank.Create();

    [Fact]
    public void Every_cue_and_loop_recorded_to_a_wav_file_is_heard_and_stays_below_full_scale()
    {
        var (reel, parts) = RenderReel();
        string path = Path.Combine(_folder, "cues.wav");
        File.WriteAllBytes(path, WaveFile.Encode(reel, Rate));

        var (samples, rate) = WavSamples.Read(path);

        Assert.Equal(Rate, rate);
        Assert.InRange(samples.Length / (double)Rate, 3.0, 60.0);
        Assert.Equal(Enum.GetValues<SoundCue>().Length + Enum.GetValues<MusicLoop>().Length, parts.Count);
        foreach (var (name, start, length) in parts)
        {
            var part = samples.AsSpan(start, length);
            Assert.True(WavSamples.Peak(part) < short.MaxValue * 0.98, $"{name} reaches full scale ({WavSamples.Peak(part)})");
            Assert.True(WavSamples.Rms(part) > RmsFloor, $"{name} is (nearly) silent: RMS {WavSamples.Rms(part):F4}");
        }
    }

    [Theory]
    [InlineData(SoundCue.MeleeHit)]
    [InlineData(SoundCue.Projectile)]
    [InlineData(SoundCue.Death)]
    [InlineData(SoundCue.SoldierLost)]
    [InlineData(SoundCue.CoinCount)]
    public void Thirty_of_a_cue_at_once_with_the_music_under_them_stay_below_full_scale(SoundCue cue)
    {
        var sound = _bank.Sounds.Single(s => s.Id == GameSoundBank.Id(cue));
        var samples = Synthesizer.Render(sound.Sound, Rate);
        var pool = new VoicePool(sound.VoiceLimit);
        int sounding = Enumerable.Range(0, 30).Count(_ => pool.Take(1.0, samples.Length / (double)Rate) >= 0);

        // Every copy that sounds starts in the same frame, the worst case: their peaks add up.
        float music = _bank.Music.Max(m => Peak(Synthesizer.Render(m.Loop, Rate)) * m.Volume);
        float crowd = sounding * Peak(samples) * sound.Volume;

        Assert.True(crowd + music < 1f, $"{sounding} × {cue} peak at {crowd:F2} over music at {music:F2}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Every cue, then every loop, at its bank level, with a short silence between.</summary>
    private (float[] Reel, List<(string Name, int Start, int Length)> Parts) RenderReel()
    {
        var reel = new List<float>();
        var parts = new List<(string, int, int)>();
        foreach (var sound in _bank.Sounds) Append(reel, parts, ((SoundCue)sound.Id.Value).ToString(), Synthesizer.Render(sound.Sound, Rate), sound.Volume);
        foreach (var music in _bank.Music) Append(reel, parts, ((MusicLoop)music.Id.Value).ToString(), Synthesizer.Render(music.Loop, Rate), music.Volume);
        return (reel.ToArray(), parts);
    }

    private static void Append(List<float> reel, List<(string, int, int)> parts, string name, float[] samples, float volume)
    {
        parts.Add((name, reel.Count, samples.Length));
        reel.AddRange(samples.Select(s => s * volume));
        reel.AddRange(new float[(int)(Gap * Rate)]);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);
}
