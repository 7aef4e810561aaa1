namespace NetCheck;

/// <summary>Finds out, at regular intervals, whether the device can reach the internet.</summary>
public interface IConnectivityChecker
{
    /// <summary>What the last check found; the ad reports carry it.</summary>
    bool InternetConnectonIsAvalible { get; }

    /// <summary>Starts the periodic check; called once, when the application starts.</summary>
    void CheckConnection();
}
