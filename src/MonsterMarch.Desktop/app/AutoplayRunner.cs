using System.Diagnostics;
using Core.Composition;
using Core.PlayerModule;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// --autoplay N: the bot plays from the current save until it has won N levels or made 3 × N attempts,
/// headless as fast as the machine allows, or in the window at normal speed with its fights at ×3. Each attempt is printed as
/// one JSON line, then the summary.
/// </summary>
public static class AutoplayRunner
{
    public static int Run(DesktopOptions options, DataFolder data, int levels, TextWriter output) =>
        options.Headless ? RunHeadless(options, data, levels, output) : RunWindow(options, data, levels, output);

    private static int RunHeadless(DesktopOptions options, DataFolder data, int levels, TextWriter output)
    {
        var pointer = new VirtualPointer();
        var world = new World(pointer) { IsDrawn = false };
        using var signal = new QuitSignal();
        using var game = GameBootstrap.Boot(DesktopServices.Create(world, data, headless: true, new SilentAudio(), options.Ads));
        using var bot = Attach(game, pointer, levels, options.BotWatchesAds, output);
        var watch = Stopwatch.StartNew();
        while (!bot.IsFinished && !signal.IsRaised) world.Step(1f / 60f);
        world.Application.NotifyQuitting();
        double wallSeconds = watch.Elapsed.TotalSeconds;
        Log.Info($"autoplay of {bot.Attempts.Count} attempts, {world.Time.Time:F0} game seconds, took {wallSeconds:F1} s " +
            $"({world.Time.Time / Math.Max(wallSeconds, 1e-3):F0}× real time)");
        return Report(bot, output);
    }

    private static int RunWindow(DesktopOptions options, DataFolder data, int levels, TextWriter output)
    {
        var pointer = new VirtualPointer();
        using var audio = new RaylibAudio();
        var world = new World(new WindowPointer(pointer));
        using var game = GameBootstrap.Boot(DesktopServices.Create(world, data, headless: false, audio, options.Ads, new RaylibDisplayWindow()));
        using var window = new GameWindow(WindowPlacement.Of(options, game.Settings));
        using var renderer = new FrameRenderer(SpriteCatalog.Shared);
        using var signal = new QuitSignal();
        // At normal speed the fights are the slow part of watching the bot; headless runs as fast as it can anyway.
        using var bot = Attach(game, pointer, levels, options.BotWatchesAds, output, Settings.FastestBattle);
        bot.Finished += _ => world.Application.RequestQuit();
        window.Run(world, renderer, signal, options.Frames, options.Screenshot, game.Keys);
        return Report(bot, output);
    }

    private static AutoplayBot Attach(GameContainer game, VirtualPointer pointer, int levels, bool watchesAds, TextWriter output,
        int battleSpeed = Settings.SlowestBattle)
    {
        var bot = AutoplayBot.Attach(game, pointer, levels, watchesAds, battleSpeed);
        bot.AttemptFinished += attempt => output.WriteLine(attempt.ToJsonLine());
        return bot;
    }

    /// <summary>The summary line; a run cut short (stuck, or stopped from outside) fails.</summary>
    private static int Report(AutoplayBot bot, TextWriter output)
    {
        bot.Stop();
        output.WriteLine(bot.Summary!.ToJsonLine());
        return bot.Summary.Completed ? DesktopApp.ExitOk : DesktopApp.ExitFailed;
    }
}
