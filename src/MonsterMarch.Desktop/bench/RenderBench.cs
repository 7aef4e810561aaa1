using Core.Composition;
using Core.Events;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The fight frame in the window: fifteen against fifteen on the shipped figures (see
/// <see cref="FifteenAgainstFifteen"/>), a second into the fight, drawn again and again with the world
/// standing still. Prints one JSON line with the frame's draw calls and triangles and the wall time of
/// drawing it (scene, UI and the buffer swap, so the driver's work is in it).
/// </summary>
public static class RenderBench
{
    public const string CaseName = "render-fight";
    private const float FrameSeconds = 1f / 60f;
    private const int FightFrames = 60;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 240;

    /// <summary>A safety net for a setup that never reaches its fight.</summary>
    private const int MaxSetupFrames = 60 * 60;

    public static int Run(DesktopOptions options, TextWriter output)
    {
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error;
        var folder = Directory.CreateTempSubdirectory("monstermarch-render-bench-");
        bool started = false;
        void OnStart(object? sender, StartFightEvent e) => started = true;
        EventAggregator.Subscribe<StartFightEvent>(OnStart);
        try
        {
            var content = FifteenAgainstFifteen.WriteContent(Path.Combine(folder.FullName, "content"));
            var world = new World(new VirtualPointer());
            var data = DataFolder.Resolve(DesktopServices.GameName, Path.Combine(folder.FullName, "data"));
            using var game = GameBootstrap.Boot(DesktopServices.Create(world, data, headless: false, new SilentAudio(), content: content));
            FifteenAgainstFifteen.Attach(world, game);
            using var window = new GameWindow(options);
            using var renderer = new FrameRenderer(SpriteCatalog.Shared);
            Raylib.SetTargetFPS(0);
            int fightFrames = 0;
            for (int frame = 0; frame < MaxSetupFrames && fightFrames < FightFrames; frame++)
            {
                world.Step(FrameSeconds);
                DrawFrame(world, renderer);
                if (started) fightFrames++;
            }
            if (!started)
            {
                Log.Error($"{CaseName}: the fight did not start within {MaxSetupFrames} frames");
                return DesktopApp.ExitFailed;
            }
            var result = FrameBenchmark.Measure(CaseName, () => DrawFrame(world, renderer), WarmupFrames, MeasuredFrames);
            if (options.Screenshot != null) SaveShot(world, renderer, options.Screenshot);
            var stats = renderer.Stats;
            output.WriteLine((result with
            {
                Extra = new Dictionary<string, double>
                {
                    ["drawCalls"] = stats.DrawCalls,
                    ["triangles"] = stats.Triangles,
                    ["width"] = GameWindow.Width,
                    ["height"] = GameWindow.Height,
                    ["multisampled"] = window.Multisampled ? 1 : 0,
                    ["warmupFrames"] = WarmupFrames,
                    ["measuredFrames"] = MeasuredFrames,
                },
            }).ToJsonLine());
            world.Application.NotifyQuitting();
            return DesktopApp.ExitOk;
        }
        finally
        {
            EventAggregator.Unsubscribe<StartFightEvent>(OnStart);
            Log.MinimumLevel = level;
            folder.Delete(recursive: true);
        }
    }

    private static void DrawFrame(World world, FrameRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, GameWindow.Width, GameWindow.Height);
        Raylib.EndDrawing();
    }

    private static void SaveShot(World world, FrameRenderer renderer, string path)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, GameWindow.Width, GameWindow.Height);
        ScreenCapture.SavePng(path);
        Raylib.EndDrawing();
    }
}
