/*
 * Checks how a voice pool hands out its limited slots. The caller passes the time in as plain
 * numbers, so a test decides when a copy has ended.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class VoicePoolTests
{
    [Fact]
    public void Thirty_plays_in_one_frame_sound_no_more_copies_than_the_limit()
    {
        var pool = new VoicePool(4);

        int granted = Enumerable.Range(0, 30).Count(_ => pool.Take(now: 5.0, seconds: 0.2) >= 0);

        Assert.Equal(4, granted);
    }

    [Fact]
    public void A_copy_that_has_finished_is_taken_again_before_one_still_sounding()
    {
        var pool = new VoicePool(2);
        int shortOne = pool.Take(0.0, 0.1);
        int longOne = pool.Take(0.0, 1.0);

        // At 0.5 the first copy has ended (0.0 + 0.1) while the second runs until 1.0, so the
        // first slot must come back.
        Assert.Equal(shortOne, pool.Take(0.5, 0.1));
        Assert.NotEqual(shortOne, longOne);
    }

    [Fact]
    public void Once_the_burst_is_over_a_play_cuts_the_oldest_copy_short()
    {
        var pool = new VoicePool(2);
        int oldest = pool.Take(0.0, 1.0);
        pool.Take(0.01, 1.0);

        Assert.Equal(-1, pool.Take(0.02, 1.0));
        Assert.Equal(oldest, pool.Take(0.02 + VoicePool.BurstSeconds, 1.0));
    }
}
