using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The headless benchmarks: one JSON line per case on standard output.</summary>
public static class BenchRunner
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run(TextWriter output)
    {
        output.WriteLine(Physics().ToJsonLine());
        output.WriteLine(DemoFrame().ToJsonLine());
        return 0;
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
}
