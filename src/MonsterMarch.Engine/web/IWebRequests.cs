namespace MonsterMarch.Engine;

/// <summary>
/// Fire-and-forget web calls. onComplete always runs exactly once, on the game thread in a later frame;
/// every failure arrives there as a result, never as an exception.
/// </summary>
public interface IWebRequests
{
    void Head(string url, TimeSpan timeout, Action<WebResult> onComplete, CancellationToken ct = default);

    /// <summary>Fails with "response too large" rather than hold more than maxBytes of body.</summary>
    void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct = default);
}
