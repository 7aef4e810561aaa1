namespace MonsterMarch.Tests;

/// <summary>
/// Bytes a warm loop allocates, taken as the least of a few measuring windows. A real
/// per-frame allocation shows in every window; the runtime's own one-off work (a method
/// promoted to optimised code while other tests load the machine) lands in one window only.
/// </summary>
public static class SteadyStateAllocation
{
    public static long Measure(int framesPerWindow, Action<int> frame, int windows = 3)
    {
        int next = 0;
        return Least(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < framesPerWindow; i++) frame(next++);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }, windows);
    }

    /// <summary>The least of a few windows, each run by <paramref name="window"/>, which returns the bytes it counted.</summary>
    public static long Least(Func<long> window, int windows = 3)
    {
        long least = long.MaxValue;
        for (int w = 0; w < windows && least > 0; w++) least = Math.Min(least, window());
        return least;
    }
}
