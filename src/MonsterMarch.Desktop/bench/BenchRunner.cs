using Configuration;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// The headless benchmarks: one JSON line per case on standard output. The log keeps errors only
/// while they run, as a player's build would: the chatty info and warning lines cost nothing then.
/// </summary>
public static class BenchRunner
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;
    private static readonly int[] RunnerSquads = [50, 500, 2000];

    public static int Run(TextWriter output)
    {
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error;
        try
        {
            output.WriteLine(Physics().ToJsonLine());
            output.WriteLine(DemoFrame().ToJsonLine());
            output.WriteLine(Battle().ToJsonLine());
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
        var result = FrameBenchmark.Measure("physics-2000", scene.FixedStep, WarmupFrames, MeasuredFrames);
        return result with
        {
            Extra = new Dictionary<string, double>
            {
                ["colliders"] = scene.ColliderCount,
                ["warmupFrames"] = WarmupFrames,
                ["measuredFrames"] = MeasuredFrames,
                ["triggerEnters"] = scene.TriggerEnters,
            },
        };
    }

    /// <summary>The demo scene's simulation alone (behaviours, agents, animators, tweens, particles), no drawing.</summary>
    private static BenchResult DemoFrame()
    {
        var world = new World();
        DemoScene.Build(world, new SpriteCatalog());
        var result = FrameBenchmark.Measure("demo-frame", () => world.Step(1f / 60f), WarmupFrames, MeasuredFrames);
        return result with
        {
            Extra = new Dictionary<string, double>
            {
                ["figures"] = world.Set<FigureRenderer>().Count,
                ["meshes"] = world.Set<MeshRenderer>().Count,
                ["warmupFrames"] = WarmupFrames,
                ["measuredFrames"] = MeasuredFrames,
            },
        };
    }

    /// <summary>
    /// A 15 against 15 fight stepped from its start to its end, behaviours, agents, animators,
    /// projectiles and effects, no drawing. Whole fights warm up first, so the code has settled on
    /// its optimised form; an equal fight is then timed, and another counts the frames that allocate.
    /// </summary>
    private static BenchResult Battle()
    {
        const int warmupFights = 10;
        const int maxFrames = 60 * 180;
        var content = GameContent.Load(ContentFiles.BesideProgram(), _ => null);
        int frames = 0;
        for (int i = 0; i < warmupFights; i++) frames = Fight(content, b => b.StepToTheEnd(maxFrames).Frames);

        var bench = new BattleBench(content);
        int fighters = bench.Fighters;
        bench.StartFight();
        var result = FrameBenchmark.Measure("battle-15v15", bench.Step, 0, Math.Max(1, frames));
        bool playerWon = bench.PlayerWon;
        int survivors = bench.Survivors;
        bench.Close();
        int allocating = Fight(content, b => b.StepToTheEnd(maxFrames).Allocating);
        return result with
        {
            Extra = new Dictionary<string, double>
            {
                ["fighters"] = fighters,
                ["warmupFights"] = warmupFights,
                ["measuredFrames"] = frames,
                ["fightSeconds"] = Math.Round(frames / 60.0, 2),
                ["framesAllocating"] = allocating,
                ["playerWon"] = playerWon ? 1 : 0,
                ["survivors"] = survivors,
            },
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

    /// <summary>A runner squad of the given size in its steady state on the shipped soldiers, no drawing.</summary>
    private static BenchResult Runner(GameContent content, int soldiers)
    {
        var bench = new RunnerBench(content, soldiers);
        var result = FrameBenchmark.Measure($"runner-{soldiers}", bench.Step, WarmupFrames, MeasuredFrames);
        var extra = new Dictionary<string, double>
        {
            ["soldiers"] = bench.Squad.Count,
            ["drawn"] = bench.Drawn,
            ["obstacles"] = bench.Obstacles,
            ["colliders"] = bench.World.Physics.ColliderCount,
            ["warmupFrames"] = WarmupFrames,
            ["measuredFrames"] = MeasuredFrames,
        };
        bench.Close();
        return result with { Extra = extra };
    }
}
