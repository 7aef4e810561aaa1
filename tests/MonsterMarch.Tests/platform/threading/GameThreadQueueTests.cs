/*
 * Checks that work posted to a world's main-thread queue runs on the thread that steps the world,
 * and not before the frame after the one it was posted in.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Threading;

public class GameThreadQueueTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_game_thread_in_a_later_frame()
    {
        var world = new World();
        world.Step(1f / 60f);
        int gameThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        long ranInFrame = -1;
        long postedInFrame = world.Time.FrameCount;

        var poster = new Thread(() => world.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = world.Time.FrameCount;
        }));
        poster.Start();
        // Joining first makes sure the post has happened, so the null below means waiting work and
        // not a slow thread.
        poster.Join();
        Assert.Null(ranOn);

        world.Step(1f / 60f);
        Assert.Equal(gameThread, ranOn);
        Assert.True(ranInFrame > postedInFrame);
    }

    [Fact]
    public void Work_posted_during_a_frame_waits_for_the_next_one()
    {
        var world = new World();
        int runs = 0;
        world.Step(1f / 60f);
        world.MainThread.Post(() => runs++);
        // The frame number has not moved since the post, so running the queue by hand must leave
        // the work waiting.
        world.MainThread.RunPending();
        Assert.Equal(0, runs);
        world.Step(1f / 60f);
        Assert.Equal(1, runs);
    }
}
