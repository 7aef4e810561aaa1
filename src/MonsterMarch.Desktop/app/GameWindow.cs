using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The portrait game window: resizable, 4× multisampled, 60 frames a second without vertical sync.
/// Esc belongs to the game; F11 toggles fullscreen. It opens only once its fonts and a display are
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
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        }
        finally
        {
            DisplayCheck.Release(display);
        }
        if (!Raylib.IsWindowReady()) throw new StartupException("the window could not be opened; play with --headless");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(60);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
    }

    public static float Width => Raylib.GetRenderWidth();
    public static float Height => Raylib.GetRenderHeight();

    /// <summary>
    /// Steps and draws <paramref name="world"/> until the window closes, the game or a signal asks
    /// to quit, or <paramref name="frameLimit"/> frames have run; then the game hears that it quits.
    /// </summary>
    /// <param name="screenshot">Saved after the last frame when a limit is given.</param>
    public void Run(World world, FrameRenderer renderer, QuitSignal signal, int? frameLimit, string? screenshot)
    {
        long frames = 0;
        var app = world.Application;
        while (!Raylib.WindowShouldClose() && !signal.IsRaised && !app.IsQuitRequested)
        {
            app.SetPaused(Raylib.IsWindowMinimized());
            world.Step(Raylib.GetFrameTime());
            // Read from the game's input, which keeps a tap shorter than a frame.
            if (world.Input.WentDown(Key.F11)) Raylib.ToggleFullscreen();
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
}
