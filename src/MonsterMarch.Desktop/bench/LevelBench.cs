using System.Diagnostics;
using Core.Composition;
using Core.DISimple;
using Core.Gameplay;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// One whole level of the real game, from its lobby to the next lobby, played by the autoplay bot on a
/// fresh save in a temporary data folder, headless and as fast as the machine allows, on a seeded
/// random source so every run plays the same level. A first game plays level after level until the
/// compiler has settled; a fresh game on the same seed then plays its first level untimed (tables
/// grown) and its second frame by frame. Its allocations are told apart for the frames that build
/// (the next level, soldiers at gates, fighters bought, and the tweens and routines that move them)
/// and the frames that only play, which allocate nothing.
/// </summary>
public static class LevelBench
{
    public const int Seed = 2;

    private const float FrameSeconds = 1f / 60f;

    /// <summary>A safety net: a level that has not ended after this many frames is measured as it stands.</summary>
    private const int MaxFrames = 60 * 60 * 10;

    /// <summary>Levels the warm-up game may play, far more than the compiler needs.</summary>
    private const int WarmupLevels = 1000;

    public static BenchResult Run()
    {
        WarmupReport warmup;
        using (var warm = new BenchGame(WarmupLevels))
        {
            warmup = FrameBenchmark.WarmUp(() =>
            {
                int played = warm.Bot.Attempts.Count;
                warm.StepUntil(() => warm.Bot.Attempts.Count > played);
            });
        }
        using var game = new BenchGame(levels: 2);
        game.StepUntil(() => game.Bot.Attempts.Count >= 1);
        var measured = game.Measure(() => game.Bot.Attempts.Count >= 2);
        var played = game.Bot.Attempts.Count >= 2 ? game.Bot.Attempts[1] : null;
        return Result(measured, warmup, played);
    }

    private static BenchResult Result(LevelFrames measured, WarmupReport warmup, AttemptRecord? played)
    {
        var sortedTicks = measured.SortedTicks;
        var allocations = measured.Allocations;
        double gameSeconds = sortedTicks.Length * (double)FrameSeconds;
        var extra = new Dictionary<string, double>
        {
            ["warmupLevels"] = warmup.Frames,
            ["warmupSeconds"] = Math.Round(warmup.Seconds, 2),
            ["jitSettled"] = warmup.Settled ? 1 : 0,
            ["frames"] = sortedTicks.Length,
            ["buildFrames"] = allocations.BuildFrames,
            ["buildAllocBytes"] = allocations.BuildBytes,
            ["playFrames"] = allocations.PlayFrames,
            ["playAllocBytes"] = allocations.PlayBytes,
            ["soldiers"] = measured.MostSoldiers,
            ["fighters"] = measured.MostFighters,
            ["colliders"] = measured.MostColliders,
            ["gameSeconds"] = Math.Round(gameSeconds, 2),
            ["simSecondsPerWallSecond"] = Math.Round(measured.WallSeconds > 0 ? gameSeconds / measured.WallSeconds : 0, 1),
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

    /// <summary>The frames of the measured level: wall time of each, in stopwatch ticks, sorted; what they allocated and simulated.</summary>
    private sealed record LevelFrames(long[] SortedTicks, FrameAllocations Allocations, double WallSeconds,
        int MostSoldiers, int MostFighters, int MostColliders);

    /// <summary>The real game on a fresh save in a temporary folder, seeded, with the bot playing it.</summary>
    private sealed class BenchGame : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("monstermarch-bench-");
        private readonly World _world;
        private readonly GameContainer _game;

        public BenchGame(int levels)
        {
            GameRandom.SetShared(Seed);
            var pointer = new VirtualPointer();
            _world = new World(pointer) { IsDrawn = false };
            _game = GameBootstrap.Boot(DesktopServices.Create(_world, DataFolder.Resolve(DesktopServices.GameName, _folder.FullName), headless: true, new SilentAudio()));
            Bot = AutoplayBot.Attach(_game, pointer, levels);
        }

        public AutoplayBot Bot { get; }

        public void StepUntil(Func<bool> done)
        {
            for (int i = 0; i < MaxFrames && !done(); i++) _world.Step(FrameSeconds);
        }

        public LevelFrames Measure(Func<bool> done)
        {
            var ticks = new List<long>(60 * 60);
            var allocations = new FrameAllocations();
            int soldiers = 0, fighters = 0, colliders = 0;
            long start = Stopwatch.GetTimestamp();
            while (ticks.Count < MaxFrames && !done())
            {
                long creations = _world.Creations;
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                long before = Stopwatch.GetTimestamp();
                _world.Step(FrameSeconds);
                long after = Stopwatch.GetTimestamp();
                allocations.Add(_world.Creations != creations, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                ticks.Add(after - before);
                soldiers = Math.Max(soldiers, Squad()?.Count ?? 0);
                fighters = Math.Max(fighters, Fighters());
                colliders = Math.Max(colliders, _world.Physics.ColliderCount);
            }
            double wallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var sorted = ticks.ToArray();
            Array.Sort(sorted);
            return new LevelFrames(sorted, allocations, wallSeconds, soldiers, fighters, colliders);
        }

        public void Dispose()
        {
            _world.Application.NotifyQuitting();
            foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
            _world.Step(0f);
            _game.Dispose();
            ServiceLocator.Clear();
            if (World.Active == _world) World.Active = null;
            _folder.Delete(recursive: true);
        }

        private PlayerPlatformController? Squad() =>
            _game.LevelController.Squad is { IsDestroyed: false } squad ? squad.GetComponent<PlayerPlatformController>() : null;

        private int Fighters() =>
            _game.LevelController.BattleController is { } arena ? arena.PlayerFighters.Count + arena.EnemyFighters.Count : 0;
    }
}
