using System.Diagnostics;

namespace MonsterMarch.Engine;

/// <summary>Times a per-frame action and counts what it allocates, for the desktop bench mode.</summary>
public static class FrameBenchmark
{
    /// <summary>Warm-up runs at least this long, so hot methods have been called often enough to be recompiled.</summary>
    public const double MinWarmupSeconds = 1.0;

    /// <summary>The compiler counts as settled once it has compiled nothing for this long.</summary>
    public const double QuietSeconds = 0.5;

    /// <summary>A warm-up gives up here and says so.</summary>
    public const double MaxWarmupSeconds = 20.0;

    /// <summary>
    /// Runs <paramref name="step"/> untimed until the runtime's tiered compiler has settled: at least
    /// <paramref name="minSeconds"/>, and then until no method has been compiled (or recompiled into its
    /// optimised form) for <paramref name="quietSeconds"/>, giving up after <paramref name="maxSeconds"/>.
    /// Counting frames instead would time code the compiler is still busy replacing, more so on a busy machine.
    /// </summary>
    /// <param name="compiledMethods">Methods compiled so far; the runtime's own count unless a test supplies one.</param>
    public static WarmupReport WarmUp(Action step, double minSeconds = MinWarmupSeconds, double quietSeconds = QuietSeconds,
        double maxSeconds = MaxWarmupSeconds, Func<long>? compiledMethods = null)
    {
        ArgumentNullException.ThrowIfNull(step);
        compiledMethods ??= static () => System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        long start = Stopwatch.GetTimestamp();
        long compiled = compiledMethods();
        double lastCompile = 0;
        int frames = 0;
        while (true)
        {
            step();
            frames++;
            double now = Stopwatch.GetElapsedTime(start).TotalSeconds;
            long count = compiledMethods();
            if (count != compiled)
            {
                compiled = count;
                lastCompile = now;
            }
            if (now >= minSeconds && now - lastCompile >= quietSeconds) return new WarmupReport(frames, now, Settled: true);
            if (now >= maxSeconds) return new WarmupReport(frames, now, Settled: false);
        }
    }

    /// <summary>
    /// Runs <paramref name="step"/> <paramref name="warmupFrames"/> times untimed (JIT, table growth), then
    /// <paramref name="measuredFrames"/> times timed. Allocated bytes per frame are rounded up, so any
    /// allocation at all shows.
    /// </summary>
    public static BenchResult Measure(string caseName, Action step, int warmupFrames, int measuredFrames)
    {
        ArgumentNullException.ThrowIfNull(caseName);
        ArgumentNullException.ThrowIfNull(step);
        ArgumentOutOfRangeException.ThrowIfNegative(warmupFrames);
        ArgumentOutOfRangeException.ThrowIfLessThan(measuredFrames, 1);

        for (int i = 0; i < warmupFrames; i++) step();

        var ticks = new long[measuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(ticks);
        long perFrame = (allocated + measuredFrames - 1) / measuredFrames;
        double medianTicks = (ticks[(measuredFrames - 1) / 2] + ticks[measuredFrames / 2]) * 0.5;
        return new BenchResult(caseName, ToMs(medianTicks), ToMs(ticks[NearestRank(0.99, measuredFrames)]), perFrame);
    }

    private static int NearestRank(double fraction, int count) => Math.Clamp((int)Math.Ceiling(fraction * count) - 1, 0, count - 1);

    private static double ToMs(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
