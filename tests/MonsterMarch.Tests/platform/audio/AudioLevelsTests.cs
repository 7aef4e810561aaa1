/*
 * Checks how the master volume, the mute and the two switches combine into a sound gain and a
 * music gain. The tests call the setters on a fresh AudioLevels and read the gains back.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class AudioLevelsTests
{
    /// <summary>
    /// A gain is either the full master volume or 0; mute wins even when both switches are on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 0.6f, 0.6f)]
    [InlineData(true, true, true, 0f, 0f)]
    [InlineData(false, false, true, 0f, 0.6f)]
    [InlineData(false, true, false, 0.6f, 0f)]
    public void Mute_stills_everything_and_each_switch_its_own_half(bool muted, bool soundsOn, bool musicOn, float soundGain, float musicGain)
    {
        var levels = new AudioLevels();
        levels.SetMasterVolume(0.6f);
        levels.SetMuted(muted);
        levels.SetSoundsOn(soundsOn);
        levels.SetMusicOn(musicOn);

        Assert.Equal((soundGain, musicGain), (levels.SoundGain, levels.MusicGain));
    }

    /// <summary>
    /// NaN needs its own handling, since an ordinary clamp passes it through.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_master_volume_stays_between_silence_and_full(float asked, float kept)
    {
        var levels = new AudioLevels();

        levels.SetMasterVolume(asked);

        Assert.Equal(kept, levels.MasterVolume);
    }

    [Fact]
    public void Sound_and_music_are_on_at_full_volume_from_the_start()
    {
        var levels = new AudioLevels();

        Assert.Equal((1f, 1f, false), (levels.SoundGain, levels.MusicGain, levels.IsMuted));
    }
}
