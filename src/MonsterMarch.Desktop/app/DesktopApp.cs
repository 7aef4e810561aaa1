using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Runs what the options ask for and returns the process exit code.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"MonsterMarch.Desktop: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (options.Autoplay != null)
        {
            Console.Error.WriteLine("MonsterMarch.Desktop: --autoplay is not available yet");
            return ExitUsage;
        }
        if (options.Seed is { } seed) GameRandom.SetShared(seed);

        var data = DataFolder.Resolve(options.DataDir);
        using var file = new FileLogSink(data.Path);
        var console = new ConsoleLogSink();
        Log.AddSink(file);
        Log.AddSink(console);
        try
        {
            if (options.Bench) return BenchRunner.Run(Console.Out);
            return options.Headless ? RunHeadless(options, data) : RunWindow(options, data);
        }
        catch (Exception e)
        {
            Log.Exception(e, "MonsterMarch.Desktop");
            return ExitFailed;
        }
        finally
        {
            Log.RemoveSink(console);
            Log.RemoveSink(file);
        }
    }

    private static int RunHeadless(DesktopOptions options, DataFolder data)
    {
        var world = new World();
        using var signal = new QuitSignal();
        using var game = Boot(world, data, options);
        int frames = options.Frames ?? DesktopOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames && !signal.IsRaised && !world.Application.IsQuitRequested; i++) world.Step(1f / 60f);
        world.Application.NotifyQuitting();
        Log.Info($"headless run of {world.Time.FrameCount} frames done");
        return ExitOk;
    }

    private static int RunWindow(DesktopOptions options, DataFolder data)
    {
        using var window = new GameWindow(options);
        using var renderer = new FrameRenderer(SpriteCatalog.Shared);
        using var signal = new QuitSignal();
        var world = new World(new RaylibInputSource());
        using var game = Boot(world, data, options);
        window.Run(world, renderer, signal, options.Frames, options.Screenshot);
        return ExitOk;
    }

    /// <summary>The game, or with --demo only the renderer's test bench.</summary>
    private static GameContainer? Boot(World world, DataFolder data, DesktopOptions options)
    {
        var game = options.Demo ? null : GameBootstrap.Boot(DesktopServices.Create(world, data));
        // Until the game's own screens exist, the demo scene is what the window shows.
        DemoScene.Build(world, SpriteCatalog.Shared);
        return game;
    }
}
