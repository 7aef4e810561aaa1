/*
 * Tests the audio backend that records requests without sounding them: a bounded list of recent
 * plays and the music last asked for.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class SilentAudioTests
{
    [Fact]
    public void It_keeps_the_latest_plays_in_order()
    {
        var audio = new SilentAudio(capacity: 3);

        // Five plays into room for three push out 1 and 2.
        for (int id = 1; id <= 5; id++) audio.PlaySound(new SoundId(id), pitch: id);

        Assert.Equal([3, 4, 5], audio.Played().Select(p => p.Id.Value));
        Assert.Equal(5f, audio.Played()[^1].Pitch);
    }

    [Fact]
    public void It_tells_the_music_that_would_play_until_it_is_stopped()
    {
        var audio = new SilentAudio();
        audio.PlayMusic(new MusicId(1), fadeSeconds: 2f);
        audio.PlayMusic(new MusicId(2), fadeSeconds: 2f);
        // The newest request counts at once, whatever its fade time.
        Assert.Equal(new MusicId(2), audio.Music);

        audio.StopMusic();

        Assert.Null(audio.Music);
    }

    [Fact]
    public void Recording_allocates_nothing_however_long_the_run()
    {
        var audio = new SilentAudio(capacity: 16);
        var id = new SoundId(1);

        // 1,000 rounds far exceed the capacity of 16, so replacing old plays is measured too.
        long bytes = SteadyStateAllocation.Measure(1000, _ =>
        {
            audio.PlaySound(id);
            audio.Update(1f / 60f);
        });

        Assert.Equal(0, bytes);
    }
}
