using Configuration;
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
        if (options.Seed is { } seed) GameRandom.SetShared(seed);

        var data = DataFolder.Resolve(DesktopServices.GameName, options.DataDir);
        using var file = new FileLogSink(data.Path);
        // The terminal shows errors only; game.log keeps every line at its level.
        var console = new ConsoleLogSink(LogLevel.Error);
        Log.AddSink(file);
        Log.AddSink(console);
        try
        {
            if (options.Bench) return BenchRunner.Run(Console.Out);
            if (options.Autoplay is { } levels) return AutoplayRunner.Run(options, data, levels, Console.Out);
            return options.Headless ? RunHeadless(options, data) : RunWindow(options, data);
        }
        catch (ContentException e)
        {
            Log.Error($"The game's content is broken: {e.Message}");
            return ExitFailed;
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
        // The game and its content come first, so that a content fault stops before a window opens.
        var world = new World(new RaylibInputSource());
        using var game = Boot(world, data, options);
        using var window = new GameWindow(options);
        using var renderer = new FrameRenderer(SpriteCatalog.Shared);
        using var signal = new QuitSignal();
        window.Run(world, renderer, signal, options.Frames, options.Screenshot);
        return ExitOk;
    }

    /// <summary>The game, or with --demo the renderer's test bench instead.</summary>
    private static GameContainer? Boot(World world, DataFolder data, DesktopOptions options)
    {
        if (!options.Demo)
        {
            var game = GameBootstrap.Boot(DesktopServices.Create(world, data));
            if (options.StartScreen != null) StartScreenDirector.Attach(world, game, options.StartScreen);
            if (options.StartFight) FightStarter.Attach(world, game);
            return game;
        }
        DemoScene.Build(world, SpriteCatalog.Shared);
        return null;
    }
}
