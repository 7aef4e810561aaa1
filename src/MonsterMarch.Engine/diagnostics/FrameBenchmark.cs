using System.Diagnostics;

namespace MonsterMarch.Engine;

/// <summary>Times a per-frame action and counts what it allocates, for the desktop bench mode.</summary>
public static class FrameBenchmark
{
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
