namespace NetCheck;

/// <summary>Finds out, at regular intervals, whether the device can reach the internet.</summary>
public interface IConnectivityChecker
{
    /// <summary>The last check reached the probe; true until a first check says otherwise, false before the checker is started.</summary>
    bool InternetConnectonIsAvalible { get; }

    /// <summary>The ad start-up has made its consent decision; a connection regained after that no longer restarts it.</summary>
    bool IsAdSdkInited { get; set; }

    /// <summary>Starts the periodic check; called once, when the application starts.</summary>
    void CheckConnection();
}
