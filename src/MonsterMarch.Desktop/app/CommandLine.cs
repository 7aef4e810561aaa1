using System.Globalization;

namespace MonsterMarch.Desktop;

/// <summary>Reads the executable's options; a bad one yields a one-line reason instead.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: MonsterMarch.Desktop [options]
          --data-dir DIR      keep saves, preferences and game.log in DIR
                              (default: $XDG_DATA_HOME/MonsterMarch or ~/.local/share/MonsterMarch)
          --seed N            seed the game's random source, for a repeatable run
          --window WxH        window size in pixels (default 540x960)
          --fullscreen        start fullscreen (F11 toggles it while playing)
          --headless          no window at all: run --frames frames of 1/60 s (default 600) and quit
          --frames N          run N frames, then quit the way closing the window does
          --screenshot FILE   with --frames and a window: save the last frame as a PNG
          --bench             run the benchmarks headless and print one JSON line per case;
                              the log keeps errors only meanwhile, as a player's build would
          --demo              open the demo scene
          --autoplay N        a bot plays from the current save until it has won N levels (or made
                              3 x N attempts), in the window or with --headless as fast as it can;
                              one JSON line per attempt, then a summary line
          --start-screen S    developer option: play on from the first lobby to screen S
                              (lobby, game, arena, arena-drag, arena-merge, arena-dismiss, arena-buy,
                              win, fail, collection, epic, obtain, monster, monster-boss, pause,
                              pause-quit),
                              to look at it in the window; win and fail open a few seconds in
                              (use --frames 300); the arena-* screens need a save with a team
                              (a fresh save shows the first level's lesson instead)
          --start-fight       developer option: play on to the arena and press the fight button
                              there 90 frames later, to watch the fight in the window
          --help              show this help
        """;

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--demo":
                    options = options with { Demo = true };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir, out error)) return false;
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var file, out error)) return false;
                    options = options with { Screenshot = file };
                    break;
                case "--seed":
                    if (!TryInt(args, ref i, int.MinValue, out int seed, out error)) return false;
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (!TryInt(args, ref i, 1, out int frames, out error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--autoplay":
                    if (!TryInt(args, ref i, 1, out int levels, out error)) return false;
                    options = options with { Autoplay = levels };
                    break;
                case "--start-screen":
                    if (!TryValue(args, ref i, out var screen, out error)) return false;
                    if (!StartScreenDirector.Screens.Contains(screen))
                    {
                        error = $"--start-screen wants one of {string.Join(", ", StartScreenDirector.Screens)}, not '{screen}'";
                        return false;
                    }
                    options = options with { StartScreen = screen };
                    break;
                case "--start-fight":
                    options = options with { StartFight = true, StartScreen = options.StartScreen ?? "arena" };
                    break;
                case "--window":
                    if (!TryValue(args, ref i, out var size, out error)) return false;
                    if (!TrySize(size, out int w, out int h))
                    {
                        error = $"--window wants WIDTHxHEIGHT in pixels, like 540x960, not '{size}'";
                        return false;
                    }
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }
        return Check(options, out error);
    }

    private static bool Check(DesktopOptions o, out string error)
    {
        error = "";
        if (o.Screenshot != null && o.Frames == null) error = "--screenshot needs --frames N to know which frame to save";
        else if (o.Screenshot != null && (o.Headless || o.Bench)) error = "--screenshot needs a window; drop --headless and --bench";
        else if (o.Bench && o.Demo) error = "--bench and --demo do not go together";
        else if (o.StartFight && o.StartScreen != "arena") error = "--start-fight plays on to the arena; it goes with no --start-screen but arena";
        else if (o.Autoplay != null && (o.Bench || o.Demo || o.StartScreen != null)) error = "--autoplay plays the game itself; drop --bench, --demo, --start-screen and --start-fight";
        return error.Length == 0;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        value = "";
        error = "";
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool TryInt(IReadOnlyList<string> args, ref int i, int min, out int value, out string error)
    {
        value = 0;
        string name = args[i];
        if (i + 1 >= args.Count)
        {
            error = $"{name} needs a number";
            return false;
        }
        string text = args[++i];
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = min > int.MinValue ? $"{name} wants a whole number of at least {min}, not '{text}'" : $"{name} wants a whole number, not '{text}'";
            return false;
        }
        error = "";
        return true;
    }

    private static bool TrySize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 16384 && height is >= 100 and <= 16384;
    }
}
