namespace MonsterMarch.Engine;

/// <summary>The main analytics service, whose readiness the game's level reports wait for.</summary>
public interface IMainAnalyticsSdk
{
    /// <summary>
    /// Checks, off the game thread, that the service can work here; <paramref name="completed"/> runs on
    /// a worker thread, true when it can.
    /// </summary>
    void CheckAndFixDependencies(Action<bool> completed);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
