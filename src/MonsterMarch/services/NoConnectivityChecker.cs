namespace NetCheck;

/// <summary>
/// The connectivity checker while the game checks nothing: no request is sent, so the game stays
/// online, as it is until a first check fails.
/// </summary>
public sealed class NoConnectivityChecker : IConnectivityChecker
{
    public bool InternetConnectonIsAvalible => true;

    public void CheckConnection() { }
}
