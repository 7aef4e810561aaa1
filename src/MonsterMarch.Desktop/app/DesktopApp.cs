using Configuration;
using Core;
using Core.Analytics;
using Core.Composition;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Runs what the options ask for and returns the process exit code.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;

    /// <summary>Nothing ran: the command line is wrong, or the data folder, the display or the content cannot serve.</summary>
    public const int ExitCannotStart = 2;

    private static int PrintAnalyticsSummary(DataFolder data, bool json)
    {
        var funnel = AnalyticsFunnel.Read(Path.Combine(data.Path, FileAnalytics.FolderName));
        Console.WriteLine(json ? funnel.ToJson() : funnel.ToTable());
        return ExitOk;
    }

    public static int Run(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"MonsterMarch.Desktop: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCannotStart;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine(BuildVersion.Line);
            return ExitOk;
        }
        if (options.Seed is { } seed) GameRandom.SetShared(seed);

        // The console first, so that a data folder that cannot hold the log is still reported. The
        // terminal shows errors only; game.log keeps every line at its level.
        var console = new ConsoleLogSink(LogLevel.Error);
        FileLogSink? file = null;
        Log.AddSink(console);
        try
        {
            var data = DataFolder.Resolve(DesktopServices.GameName, options.DataDir);
            file = OpenLog(data);
            Log.AddSink(file);
            if (options.AnalyticsSummary) return PrintAnalyticsSummary(data, options.Json);
            if (options.Bench) return BenchRunner.Run(Console.Out);
            if (options.RenderIcon is { } icon) return RenderIcon(icon);
            if (options.BenchRender) return RenderBench.Run(options, Console.Out);
            if (options.Autoplay is { } levels) return AutoplayRunner.Run(options, data, levels, Console.Out);
            return options.Headless ? RunHeadless(options, data) : RunWindow(options, data);
        }
        catch (Exception e) when (e is DataFolderException or StartupException)
        {
            Log.Error(e.Message);
            return ExitCannotStart;
        }
        catch (ContentException e)
        {
            Log.Error($"The game's content is broken: {e.Message}");
            return ExitCannotStart;
        }
        catch (Exception e)
        {
            Log.Exception(e, "MonsterMarch.Desktop");
            return ExitFailed;
        }
        finally
        {
            Log.RemoveSink(console);
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
        }
    }

    private static int RenderIcon(string file)
    {
        GameIcon.Render(file);
        return ExitOk;
    }

    private static FileLogSink OpenLog(DataFolder data)
    {
        try
        {
            return new FileLogSink(data.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(data.Path, $"its log {FileLogSink.FileName} cannot be written ({e.Message})");
        }
    }

    private static int RunHeadless(DesktopOptions options, DataFolder data)
    {
        var world = new World { IsDrawn = false };
        using var signal = new QuitSignal();
        using var game = Boot(world, data, options, new SilentAudio());
        // Frames are counted from the frame the save has been read, so that they are all played on it.
        while (game != null && !IsLoaded(game) && !signal.IsRaised && !world.Application.IsQuitRequested) world.Step(1f / 60f);
        long start = world.Time.FrameCount;
        int frames = options.Frames ?? DesktopOptions.DefaultHeadlessFrames;
        while (world.Time.FrameCount - start < frames && !signal.IsRaised && !world.Application.IsQuitRequested) world.Step(1f / 60f);
        world.Application.NotifyQuitting();
        string level = game != null ? $" on level {game.LevelProgression.CurrentLevel.Value}" : "";
        Log.Info($"headless run of {world.Time.FrameCount - start} frames{level} done, after {start} frames of loading");
        return ExitOk;
    }

    private static int RunWindow(DesktopOptions options, DataFolder data)
    {
        // The game and its content come first, so that a content fault stops before a window opens.
        using var audio = new RaylibAudio();
        var world = new World(new RaylibInputSource());
        world.Input.KeepsGamepadInUse = options.GamepadGlyphs;
        using var game = Boot(world, data, options, audio, new RaylibDisplayWindow());
        using var window = new GameWindow(game != null ? WindowPlacement.Of(options, game.Settings) : options);
        using var renderer = new FrameRenderer(SpriteCatalog.Shared);
        using var signal = new QuitSignal();
        window.Run(world, renderer, signal, options.Frames, options.Screenshot, game?.Keys);
        return ExitOk;
    }

    /// <summary>The save has been read and the game plays on it.</summary>
    private static bool IsLoaded(GameContainer game) => game.ApplicationMachine.Current?.State == ApplicationStates.Gameplay;

    /// <summary>The game, or with --demo the renderer's test bench instead.</summary>
    private static GameContainer? Boot(World world, DataFolder data, DesktopOptions options, IAudio audio, IDisplayWindow? display = null)
    {
        if (!options.Demo)
        {
            var game = GameBootstrap.Boot(DesktopServices.Create(world, data, options.Headless, audio, options.Ads, display));
            if (options.StartScreen != null) StartScreenDirector.Attach(world, game, options.StartScreen);
            if (options.StartFight) FightStarter.Attach(world, game);
            return game;
        }
        DemoScene.Build(world, SpriteCatalog.Shared);
        return null;
    }
}
