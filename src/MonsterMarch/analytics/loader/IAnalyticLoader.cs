namespace Core.Analytics;

/// <summary>Switches on, one step per frame, what the analytics need at start: the hub, the ad components, the providers.</summary>
public interface IAnalyticLoader
{
    /// <summary>Starts the sequence; called once, when the application starts.</summary>
    void StartLoading();
}
