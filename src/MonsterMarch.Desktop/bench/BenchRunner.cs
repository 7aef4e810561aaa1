using Configuration;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// The headless benchmarks: one JSON line per case on standard output. The log keeps errors only
/// while they run, as a player's build would: the chatty info and warning lines cost nothing then.
/// Every case is seeded and warms up by time until the tiered compiler has settled (the runtime's
/// default tiering, not switched off), so what is timed is the optimised code; each line says how
/// long that took and what was simulated.
/// </summary>
public static class BenchRunner
{
    private const int MeasuredFrames = 600;
    private static readonly int[] RunnerSquads = [50, 500, 2000];
    private static readonly int[] Crowds = [300, 3000];

    public static int Run(TextWriter output)
    {
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error;
        try
        {
            output.WriteLine(Physics().ToJsonLine());
            output.WriteLine(DemoFrame().ToJsonLine());
            output.WriteLine(Battle().ToJsonLine());
            foreach (int agents in Crowds) output.WriteLine(Crowd(agents).ToJsonLine());
            var content = GameContent.Load(ContentFiles.BesideProgram(), _ => null);
            foreach (int soldiers in RunnerSquads) output.WriteLine(Runner(content, soldiers).ToJsonLine());
            output.WriteLine(LevelBench.Run().ToJsonLine());
            return 0;
        }
        finally
        {
            Log.MinimumLevel = level;
        }
    }

    private static BenchResult Physics()
    {
        var world = new World();
        var scene = new PhysicsStressScene(world);
        var warmup = FrameBenchmark.WarmUp(scene.FixedStep);
        var result = FrameBenchmark.Measure("physics-2000", scene.FixedStep, 0, MeasuredFrames);
        return result with
        {
            Extra = With(warmup, MeasuredFrames, new()
            {
                ["colliders"] = scene.ColliderCount,
                ["triggerEnters"] = scene.TriggerEnters,
            }),
        };
    }

    /// <summary>The demo scene's simulation alone (behaviours, agents, animators, tweens, particles), no drawing.</summary>
    private static BenchResult DemoFrame()
    {
        var world = new World();
        DemoScene.Build(world, new SpriteCatalog());
        void Step() => world.Step(1f / 60f);
        var warmup = FrameBenchmark.WarmUp(Step);
        var result = FrameBenchmark.Measure("demo-frame", Step, 0, MeasuredFrames);
        return result with
        {
            Extra = With(warmup, MeasuredFrames, new()
            {
                ["figures"] = world.Set<FigureRenderer>().Count,
                ["meshes"] = world.Set<MeshRenderer>().Count,
            }),
        };
    }

    /// <summary>
    /// A 15 against 15 fight stepped from its start to its end, behaviours, agents, animators,
    /// projectiles and effects, no drawing. Whole fights warm up until the compiler has settled; an
    /// equal fight is then timed, and another counts the frames that allocate.
    /// </summary>
    private static BenchResult Battle()
    {
        const int maxFrames = 60 * 180;
        var content = GameContent.Load(ContentFiles.BesideProgram(), _ => null);
        int frames = 0;
        var warmup = FrameBenchmark.WarmUp(() => frames = Fight(content, b => b.StepToTheEnd(maxFrames).Frames));

        var bench = new BattleBench(content);
        int fighters = bench.Fighters;
        int colliders = bench.World.Physics.ColliderCount;
        bench.StartFight();
        var result = FrameBenchmark.Measure("battle-15v15", bench.Step, 0, Math.Max(1, frames));
        bool playerWon = bench.PlayerWon;
        int survivors = bench.Survivors;
        bench.Close();
        int allocating = Fight(content, b => b.StepToTheEnd(maxFrames).Allocating);
        return result with
        {
            Extra = With(warmup, frames, new()
            {
                ["fighters"] = fighters,
                ["colliders"] = colliders,
                ["warmupFights"] = warmup.Frames,
                ["fightSeconds"] = Math.Round(frames / 60.0, 2),
                ["framesAllocating"] = allocating,
                ["playerWon"] = playerWon ? 1 : 0,
                ["survivors"] = survivors,
            }),
        };
    }

    private static int Fight(GameContent content, Func<BattleBench, int> play)
    {
        var bench = new BattleBench(content);
        bench.StartFight();
        int figure = play(bench);
        bench.Close();
        return figure;
    }

    /// <summary>A crowd of agents walking across one floor to spots drawn at random, keeping clear of each other, no drawing.</summary>
    private static BenchResult Crowd(int agents)
    {
        var crowd = new CrowdBench(agents);
        var warmup = FrameBenchmark.WarmUp(crowd.Step);
        var result = FrameBenchmark.Measure($"crowd-{agents}", crowd.Step, 0, MeasuredFrames);
        return result with { Extra = With(warmup, MeasuredFrames, new() { ["agents"] = agents }) };
    }

    /// <summary>A runner squad of the given size in its steady state on the shipped soldiers, no drawing.</summary>
    private static BenchResult Runner(GameContent content, int soldiers)
    {
        var bench = new RunnerBench(content, soldiers);
        var warmup = FrameBenchmark.WarmUp(bench.StepInTheField);
        bench.Rewind();
        var result = FrameBenchmark.Measure($"runner-{soldiers}", bench.Step, 0, MeasuredFrames);
        var extra = With(warmup, MeasuredFrames, new()
        {
            ["soldiers"] = bench.Squad.Count,
            ["drawn"] = bench.Drawn,
            ["obstacles"] = bench.Obstacles,
            ["colliders"] = bench.World.Physics.ColliderCount,
        });
        bench.Close();
        return result with { Extra = extra };
    }

    /// <summary>The case's own figures after how it warmed up and how many frames were timed.</summary>
    private static Dictionary<string, double> With(WarmupReport warmup, int measuredFrames, Dictionary<string, double> figures)
    {
        var extra = new Dictionary<string, double>
        {
            ["warmupFrames"] = warmup.Frames,
            ["warmupSeconds"] = Math.Round(warmup.Seconds, 2),
            ["jitSettled"] = warmup.Settled ? 1 : 0,
            ["measuredFrames"] = measuredFrames,
        };
        foreach (var (name, value) in figures) extra[name] = value;
        return extra;
    }
}
