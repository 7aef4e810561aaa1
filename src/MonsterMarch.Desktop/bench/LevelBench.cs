using System.Diagnostics;
using Core.Composition;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// One whole level of the real game, from its lobby to the next lobby, played by the autoplay bot on a
/// fresh save in a temporary data folder, headless and as fast as the machine allows. The first level
/// warms up (code compiled, tables grown); the second is measured frame by frame. Its allocations are
/// told apart for the frames that build (the next level, soldiers at gates, fighters bought, and the
/// tweens and routines that move them) and the frames that only play, which allocate nothing.
/// </summary>
public static class LevelBench
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>A safety net: a level that has not ended after this many frames is measured as it stands.</summary>
    private const int MaxFrames = 60 * 60 * 10;

    public static BenchResult Run()
    {
        var folder = Directory.CreateTempSubdirectory("monstermarch-bench-");
        var pointer = new VirtualPointer();
        var world = new World(pointer);
        var game = GameBootstrap.Boot(DesktopServices.Create(world, DataFolder.Resolve(DesktopServices.GameName, folder.FullName), headless: true, new SilentAudio()));
        try
        {
            var bot = AutoplayBot.Attach(game, pointer, levels: 2);
            StepUntil(world, () => bot.Attempts.Count >= 1);
            var allocations = new FrameAllocations();
            var frames = Measure(world, () => bot.Attempts.Count >= 2, allocations, out double wallSeconds);
            var played = bot.Attempts.Count >= 2 ? bot.Attempts[1] : null;
            return Result(frames, allocations, wallSeconds, played);
        }
        finally
        {
            world.Application.NotifyQuitting();
            foreach (var root in world.Roots.ToArray()) world.Destroy(root);
            world.Step(0f);
            game.Dispose();
            if (World.Active == world) World.Active = null;
            folder.Delete(recursive: true);
        }
    }

    private static void StepUntil(World world, Func<bool> done)
    {
        for (int i = 0; i < MaxFrames && !done(); i++) world.Step(FrameSeconds);
    }

    /// <summary>The wall time of each frame until <paramref name="done"/>, in stopwatch ticks, sorted.</summary>
    private static long[] Measure(World world, Func<bool> done, FrameAllocations allocations, out double wallSeconds)
    {
        var ticks = new List<long>(60 * 60);
        long start = Stopwatch.GetTimestamp();
        while (ticks.Count < MaxFrames && !done())
        {
            long creations = world.Creations;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long before = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            long after = Stopwatch.GetTimestamp();
            allocations.Add(world.Creations != creations, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            ticks.Add(after - before);
        }
        wallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static BenchResult Result(long[] sortedTicks, FrameAllocations allocations, double wallSeconds, AttemptRecord? played)
    {
        double gameSeconds = sortedTicks.Length * (double)FrameSeconds;
        var extra = new Dictionary<string, double>
        {
            ["frames"] = sortedTicks.Length,
            ["buildFrames"] = allocations.BuildFrames,
            ["buildAllocBytes"] = allocations.BuildBytes,
            ["playFrames"] = allocations.PlayFrames,
            ["gameSeconds"] = Math.Round(gameSeconds, 2),
            ["simSecondsPerWallSecond"] = Math.Round(wallSeconds > 0 ? gameSeconds / wallSeconds : 0, 1),
            ["level"] = played?.Level ?? 0,
            ["won"] = played?.Won == true ? 1 : 0,
            ["squadAtArena"] = played?.SquadAtArena ?? 0,
            ["runnerSeconds"] = Math.Round(played?.RunnerSeconds ?? 0, 2),
            ["fightSeconds"] = Math.Round(played?.FightSeconds ?? 0, 2),
        };
        return new BenchResult("level-full", Ms(Percentile(sortedTicks, 0.5)), Ms(Percentile(sortedTicks, 0.99)),
            allocations.PlayBytesPerFrame, extra);
    }

    private static double Percentile(long[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Ms(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
