namespace NetCheck;

/// <summary>Finds out, at regular intervals, whether the device can reach the internet.</summary>
public interface IConnectivityChecker
{
    /// <summary>Starts the periodic check; called once, when the application starts.</summary>
    void CheckConnection();
}
