using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Platform;

/// <summary>Plays the game loop in tests: advances frames and runs the queue until a condition holds.</summary>
internal static class QueuePump
{
    /// <summary>
    /// Runs the queue frame by frame until <paramref name="done"/> holds; the work comes from the thread
    /// pool, so the bound is wall-clock time, and a wait that runs out names what it waited for.
    /// </summary>
    public static void Until(GameThreadQueue queue, Func<bool> done, double wallSeconds = 10, [CallerArgumentExpression(nameof(done))] string waitingFor = "")
    {
        var watch = Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds >= wallSeconds)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"waited {wallSeconds} s of wall-clock time for work posted to the game thread: {WaitStep.Describe(waitingFor)}"));
            queue.CurrentFrame++;
            queue.RunPending();
            spinner.SpinOnce();
        }
    }
}
