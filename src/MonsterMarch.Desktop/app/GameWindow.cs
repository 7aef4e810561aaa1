using Core.PlayerModule;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The portrait game window: resizable, 4× multisampled where a graphics card draws it (see
/// <see cref="Multisampling"/>), 60 frames a second without vertical sync.
/// Esc belongs to the game; F11 toggles fullscreen, F3 the frame's draw calls and triangles. It opens only once its fonts and a display are
/// known to be there, so that a missing one is a message rather than a crash in the window library.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Monster March";

    /// <exception cref="Configuration.ContentException">A font is missing or broken.</exception>
    /// <exception cref="StartupException">There is no display, or the window could not be opened.</exception>
    public GameWindow(DesktopOptions options)
    {
        FontSet.RequireFiles(ContentFolder.Path);
        nint display = DisplayCheck.Require();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Multisampled = options.Msaa == Multisampling.On;
            Open(options, Multisampled);
            Renderer = GraphicsDriver.Renderer();
            if (options.Msaa == Multisampling.Auto && !GraphicsDriver.IsSoftware(Renderer))
            {
                // Multisampling is chosen with the window, and the window library cannot take it back
                // for the next one: the first window is plain, and the renderer is known once it is open.
                Raylib.CloseWindow();
                Multisampled = true;
                Open(options, Multisampled);
            }
        }
        finally
        {
            DisplayCheck.Release(display);
        }
        Log.Info($"the window is drawn by '{Renderer}', multisampled: {Multisampled}");
        GameIcon.SetOnWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(60);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
    }

    /// <summary>The graphics driver's name for its renderer, "" where it cannot be asked.</summary>
    public string Renderer { get; } = "";

    public bool Multisampled { get; }

    public static float Width => Raylib.GetRenderWidth();
    public static float Height => Raylib.GetRenderHeight();

    /// <summary>
    /// Steps and draws <paramref name="world"/> until the window closes, the game or a signal asks
    /// to quit, or <paramref name="frameLimit"/> frames have run; then the game hears that it quits.
    /// </summary>
    /// <param name="screenshot">Saved after the last frame when a limit is given.</param>
    /// <param name="keys">The player's keys; the demo scene has none and keeps the default fullscreen key.</param>
    public void Run(World world, FrameRenderer renderer, QuitSignal signal, int? frameLimit, string? screenshot, KeyMap? keys)
    {
        long frames = 0;
        var app = world.Application;
        while (!Raylib.WindowShouldClose() && !signal.IsRaised && !app.IsQuitRequested)
        {
            app.SetPaused(Raylib.IsWindowMinimized());
            world.Step(Raylib.GetFrameTime());
            // Read from the game's input, which keeps a tap shorter than a frame.
            if (FullscreenPressed(world.Input, keys)) Raylib.ToggleFullscreen();
            // A developer's view of what each frame costs the graphics driver.
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) renderer.ShowsStats = !renderer.ShowsStats;
            Raylib.BeginDrawing();
            renderer.Draw(world, Width, Height);
            frames++;
            bool last = frameLimit is { } limit && frames >= limit;
            if (last && screenshot != null) ScreenCapture.SavePng(screenshot);
            Raylib.EndDrawing();
            if (last) break;
        }
        app.NotifyQuitting();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static bool FullscreenPressed(InputState input, KeyMap? keys) =>
        keys?.WentDown(input, GameAction.Fullscreen) ?? input.WentDown(KeyMap.DefaultKeysFor(GameAction.Fullscreen)[0]);

    private static void Open(DesktopOptions options, bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady()) throw new StartupException("the window could not be opened; play with --headless");
    }
}
