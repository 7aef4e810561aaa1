using System.Diagnostics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

/// <summary>Plays the game loop in tests: advances frames and runs the queue until a condition holds.</summary>
internal static class QueuePump
{
    public static void Until(GameThreadQueue queue, Func<bool> done, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "the work posted to the game thread never arrived");
            queue.CurrentFrame++;
            queue.RunPending();
            spinner.SpinOnce();
        }
    }
}
