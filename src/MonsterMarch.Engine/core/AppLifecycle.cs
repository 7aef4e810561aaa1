namespace MonsterMarch.Engine;

/// <summary>
/// What the host window tells the game about the application as a whole (sent to the background,
/// closing) and what the game asks of the host (frame rate, vertical sync, quitting).
/// </summary>
public sealed class AppLifecycle
{
    private bool _paused;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 means vertical sync off.</summary>
    public int VSyncCount { get; set; }

    public bool IsPaused => _paused;
    public bool IsQuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, before the host closes.</summary>
    public event Action? Quitting;

    /// <summary>The game asks the host to close after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Host side: the window lost or regained the foreground.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        Raise(PauseChanged, paused);
    }

    /// <summary>Host side: the application is closing; listeners get one chance to save.</summary>
    public void NotifyQuitting()
    {
        if (HasQuit) return;
        HasQuit = true;
        var handlers = Quitting;
        if (handlers == null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, "quitting");
            }
        }
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        if (handlers == null) return;
        foreach (Action<bool> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "pause");
            }
        }
    }
}
