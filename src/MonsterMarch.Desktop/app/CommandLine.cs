/*
 * Turns the argument list into one immutable DesktopOptions record, or into a one-line reason why
 * it cannot. Arguments are taken one at a time from an OptionReader: an option is tried as a plain
 * flag first, then as one that takes a value, and each accepted option replaces the record with a
 * changed copy. Rules that span several options are checked only after the last argument, so the
 * order on the command line does not decide whether a combination is allowed. DesktopApp.Run calls
 * the parser before it opens a log or a data folder, and on failure prints the reason followed by
 * the usage text.
 */
using System.Globalization;
using Core.Ads;

namespace MonsterMarch.Desktop;

/// <summary>Reads the executable's options; a bad one yields a one-line reason instead.</summary>
public static class CommandLine
{
    /// <summary>
    /// Printed to standard output for --help and to standard error after a bad command line. The
    /// text is a constant, so its numbers and names are copies: 540x960 and 600 repeat the defaults
    /// in DesktopOptions, the exit codes repeat those in DesktopApp, and the screen list repeats
    /// StartScreenDirector.Screens. Change them together.
    /// </summary>
    public const string Usage = """
        Usage: MonsterMarch.Desktop [options]      (a value also goes after '=': --seed=3)
          --data-dir DIR      keep saves, preferences and game.log in DIR
                              (default: $XDG_DATA_HOME/MonsterMarch or ~/.local/share/MonsterMarch)
          --seed N            seed the game's random source, for a repeatable run
          --window WxH        window size in pixels (default 540x960)
          --fullscreen        start fullscreen (F11 toggles it while playing)
          --msaa M            4x multisampling: auto (default: on with a graphics card, off where
                              the processor draws, as in a virtual machine), on or off
          --headless          no window at all: once the save has been read, run --frames frames
                              of 1/60 s (default 600) and quit
          --frames N          run N frames, then quit the way closing the window does
          --screenshot FILE   with --frames and a window: save the last frame as a PNG
          --bench             run the benchmarks headless and print one JSON line per case;
                              the log keeps errors only meanwhile, as a player's build would
          --bench-render      open a window, draw the frame of a fight of 15 against 15 a second in,
                              and print its JSON line (draw calls, triangles, frame times);
                              with --screenshot, that frame is saved too
          --demo              open the demo scene
          --autoplay N        a bot plays from the current save until it has won N levels (or made
                              3 x N attempts), in the window or with --headless as fast as it can;
                              one JSON line per attempt, then a summary line
          --bot-ads A         with --autoplay: watch (a rewarded ad whenever one is offered) or
                              skip (never ask for one; the default); interstitials are closed
                              as soon as they can be
          --ads F             how the house ads fill: fill, nofill or offline (loads fail as
                              without a network); default: the deployment's "adFill"
          --start-screen S    developer option: play on from the first lobby to screen S
                              (lobby, game, arena, arena-drag, arena-merge, arena-dismiss, arena-buy,
                              arena-miss, win, fail, collection, epic, obtain, monster, monster-boss,
                              arena-boss, pause, pause-quit, consent, ad-interstitial, ad-rewarded, settings, keys,
                              pause-settings, rating),
                              to look at it in the window; win and fail open a few seconds in
                              (use --frames 300); but for consent, the consent window is accepted
                              when it comes up; the arena-* screens need a save with a team
                              (a fresh save shows the first level's lesson instead); arena-miss
                              buys a fighter, then drops its twin two cells past it (in the
                              first level's lesson, the refused drop and its hint)
          --start-fight       developer option: play on to the arena and press the fight button
          --gamepad-glyphs    developer option: show the gamepad's glyphs as if a pad were in use
                              there 90 frames later, to watch the fight in the window
          --analytics-summary print the funnel of the data folder's analytics files: sessions, levels
                              started / finished / failed, ads by reason, coins by source
          --json              with --analytics-summary: print it as one JSON object
          --render-icon FILE  developer option: draw the game's icon into FILE (a 256 x 256 PNG;
                              content/icon.png is made this way) in a hidden window
          --version           print the version and the commit the game was built from
          --help              show this help
        Exit codes: 0 done; 1 failed (a fault, or --autoplay cut short); 2 nothing ran (the command
        line, the data folder, the display or the content is wrong; one line says which and why)
        """;

    /// <summary>
    /// Returns true with an empty error, or false with the reason. After a false the options hold
    /// whatever was read before the fault, so a caller must not run them. Parsing does not stop at
    /// --help or --version: "--help --json" still fails, because Check refuses --json alone.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // An empty argument list skips the loop and passes Check with these defaults, which means
        // the game in a window.
        options = new DesktopOptions();
        error = "";
        var reader = new OptionReader(args);
        while (reader.MoveNext())
        {
            // A null from WithFlag means "not a flag", not "bad option"; the name then goes on to
            // TryWithValue, which has the last word on unknown ones.
            if (WithFlag(options, reader.Name) is { } flagged)
            {
                // Without this test "--headless=false" would switch headless on, the opposite of
                // what was typed. The changed copy is dropped here, since options is assigned only
                // afterwards.
                if (reader.HasAttachedValue)
                {
                    error = $"{reader.Name} takes no value";
                    return false;
                }
                options = flagged;
            }
            else if (!TryWithValue(reader, ref options, out error))
            {
                return false;
            }
        }
        return Check(options, out error);
    }

    /// <summary>The options with the flag <paramref name="name"/> set, or null if it is no flag.</summary>
    private static DesktopOptions? WithFlag(DesktopOptions options, string name) => name switch
    {
        "--help" or "-h" => options with { Help = true },
        "--version" => options with { Version = true },
        "--fullscreen" => options with { Fullscreen = true },
        "--headless" => options with { Headless = true },
        "--bench" => options with { Bench = true },
        "--bench-render" => options with { BenchRender = true },
        "--demo" => options with { Demo = true },
        "--analytics-summary" => options with { AnalyticsSummary = true },
        "--json" => options with { Json = true },
        "--start-fight" => options with { StartFight = true, StartScreen = options.StartScreen ?? "arena" },
        "--gamepad-glyphs" => options with { GamepadGlyphs = true },
        _ => null,
    };

    /// <summary>
    /// Handles one option that needs a value. The record is replaced only once the value has been
    /// accepted, so a failure leaves options as they were. When an option is repeated the last
    /// value wins: "--frames 10 --frames 20" runs 20.
    /// </summary>
    private static bool TryWithValue(OptionReader reader, ref DesktopOptions options, out string error)
    {
        switch (reader.Name)
        {
            case "--data-dir":
                if (!reader.TryValue(out var dir, out error)) return false;
                // An empty folder would silently mean the default one, where the player's real saves are.
                if (string.IsNullOrWhiteSpace(dir))
                {
                    error = "--data-dir wants a folder, not an empty path";
                    return false;
                }
                // DataDir stays null unless the option is given, and DataFolder.Resolve receives
                // it either way to settle the actual folder.
                options = options with { DataDir = dir };
                return true;
            case "--screenshot":
                if (!reader.TryValue(out var file, out error)) return false;
                // The path is stored as typed. Whether a screenshot makes sense depends on
                // --frames, --headless and others that may still follow, so Check decides that.
                options = options with { Screenshot = file };
                return true;
            case "--render-icon":
                if (!reader.TryValue(out var icon, out error)) return false;
                options = options with { RenderIcon = icon };
                return true;
            case "--seed":
                // The lower bound is int.MinValue, so negative seeds and 0 are as good as any
                // other; only a null Seed leaves the random source unseeded by DesktopApp.Run.
                if (!reader.TryInt(int.MinValue, out int seed, out error)) return false;
                options = options with { Seed = seed };
                return true;
            case "--frames":
                // At least 1, so that "no limit given" has a single form, null. A headless run
                // then takes DefaultHeadlessFrames.
                if (!reader.TryInt(1, out int frames, out error)) return false;
                options = options with { Frames = frames };
                return true;
            case "--autoplay":
                if (!reader.TryInt(1, out int levels, out error)) return false;
                options = options with { Autoplay = levels };
                return true;
            case "--msaa":
                if (!reader.TryValue(out var msaa, out error)) return false;
                // Null marks an unknown word, which keeps it apart from Auto, a real choice and
                // also the default. The match is exact: "ON" is refused.
                Multisampling? sampling = msaa switch
                {
                    "auto" => Multisampling.Auto,
                    "on" => Multisampling.On,
                    "off" => Multisampling.Off,
                    _ => null,
                };
                if (sampling == null)
                {
                    error = $"--msaa wants auto, on or off, not '{msaa}'";
                    return false;
                }
                options = options with { Msaa = sampling.Value };
                return true;
            case "--ads":
                if (!reader.TryValue(out var fill, out error)) return false;
                if (!AdFillNames.TryParse(fill, out var ads))
                {
                    error = $"--ads wants {AdFillNames.Choices}, not '{fill}'";
                    return false;
                }
                // Ads is null until this point is reached, and null leaves the choice to the
                // deployment's setting.
                options = options with { Ads = ads };
                return true;
            case "--bot-ads":
                if (!reader.TryValue(out var botAds, out error)) return false;
                if (botAds is not ("watch" or "skip"))
                {
                    error = $"--bot-ads wants watch or skip, not '{botAds}'";
                    return false;
                }
                // BotAdsGiven is needed because "skip" gives the same false as leaving the option
                // out; without it Check could not refuse "--bot-ads skip" when --autoplay is
                // missing.
                options = options with { BotWatchesAds = botAds == "watch", BotAdsGiven = true };
                return true;
            case "--start-screen":
                if (!reader.TryValue(out var screen, out error)) return false;
                // The same list validates the name and fills the error message, so a screen added
                // there is accepted here without a change.
                if (!StartScreenDirector.Screens.Contains(screen))
                {
                    error = $"--start-screen wants one of {string.Join(", ", StartScreenDirector.Screens)}, not '{screen}'";
                    return false;
                }
                options = options with { StartScreen = screen };
                return true;
            case "--window":
                if (!reader.TryValue(out var size, out error)) return false;
                if (!TrySize(size, out int w, out int h))
                {
                    error = $"--window wants WIDTHxHEIGHT in pixels, like 540x960, not '{size}'";
                    return false;
                }
                // WindowSizeGiven records the request itself: "--window 540x960" equals the
                // defaults, yet must still win over the size the last run left.
                options = options with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
                return true;
            default:
                error = $"unknown option '{reader.Name}'";
                return false;
        }
    }

    /// <summary>
    /// Refuses options that contradict each other. The first matching branch gives the only
    /// message, so "--headless --screenshot a.png" is told about --frames first, and about the
    /// window once --frames is added.
    /// </summary>
    private static bool Check(DesktopOptions o, out string error)
    {
        error = "";
        // Testing StartScreen also catches --start-fight, because WithFlag fills in "arena" when
        // no screen was named. With "--start-screen win --start-fight", in either order, the
        // screen ends as "win" and the --start-fight branch below refuses it.
        if (o.BenchRender && (o.Headless || o.Bench || o.Demo || o.Autoplay != null || o.StartScreen != null))
            error = "--bench-render sets up its own fight in a window; drop --headless, --bench, --demo, --autoplay, --start-screen and --start-fight";
        else if (o.Screenshot != null && o.Frames == null && !o.BenchRender) error = "--screenshot needs --frames N to know which frame to save";
        else if (o.Screenshot != null && (o.Headless || o.Bench)) error = "--screenshot needs a window; drop --headless and --bench";
        else if (o.RenderIcon != null && (o.Headless || o.Bench || o.BenchRender || o.Demo || o.Autoplay != null || o.StartScreen != null || o.Frames != null))
            error = "--render-icon draws the icon and quits; it goes with --data-dir only";
        else if (o.Bench && o.Demo) error = "--bench and --demo do not go together";
        else if (o.Json && !o.AnalyticsSummary) error = "--json goes with --analytics-summary";
        else if (o.StartFight && o.StartScreen != "arena") error = "--start-fight plays on to the arena; it goes with no --start-screen but arena";
        else if (o.BotAdsGiven && o.Autoplay == null) error = "--bot-ads tells the bot what to do with ads; it goes with --autoplay";
        else if (o.Autoplay != null && (o.Bench || o.Demo || o.StartScreen != null)) error = "--autoplay plays the game itself; drop --bench, --demo, --start-screen and --start-fight";
        // Each branch sets a non-empty message, so an empty one means that no rule was broken.
        return error.Length == 0;
    }

    /// <summary>
    /// Reads "540x960" or "540X960" into two sizes, each from 100 to 16384 inclusive. On false the
    /// outputs may hold a partial result, as with "540x20", and are not to be used.
    /// </summary>
    private static bool TrySize(string text, out int width, out int height)
    {
        // Both need a value before the chain below, which stops at its first failure and may never
        // reach them.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // Exactly two parts are required, so "540" and "540x960x2" fail before parsing.
        // NumberStyles.None admits digits only: signs and spaces are refused, and a number too
        // large for an int fails too.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 16384 && height is >= 100 and <= 16384;
    }
}
