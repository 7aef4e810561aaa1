namespace Core.Analytics;

/// <summary>
/// Whether the main analytics provider has finished starting. The flag may be set from the
/// provider's own thread; the hub only reads it on the game thread.
/// </summary>
public sealed class MainAnalyticsService
{
    private volatile bool _isReady;

    public bool IsReady => _isReady;

    /// <summary>Raised once when the provider reports that it is ready.</summary>
    public event Action? WasInited;

    public void MarkReady()
    {
        if (_isReady) return;
        _isReady = true;
        WasInited?.Invoke();
    }
}
