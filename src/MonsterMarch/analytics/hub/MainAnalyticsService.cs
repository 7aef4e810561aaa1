using MonsterMarch.Engine;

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

    /// <summary>
    /// Asks the main service to check that it can work here; on a yes it is ready, from the worker thread
    /// that answered. On a no it never is, and the hub keeps its level reports for the whole run.
    /// </summary>
    public void CheckDependencies(IMainAnalyticsSdk sdk) => sdk.CheckAndFixDependencies(available =>
    {
        if (!available) return;
        MarkReady();
        Log.Info("Main analytics service is ready");
    });

    public void MarkReady()
    {
        if (_isReady) return;
        _isReady = true;
        WasInited?.Invoke();
    }
}
