namespace MonsterMarch.Engine;

/// <summary>
/// A network that is never there: every request fails on the next frame, as a dead connection would.
/// Headless runs and tests play on it, so that a seeded run never waits on the wall clock; the game's
/// periodic checks allocate nothing here, so a played level's frames measure the game alone.
/// </summary>
public sealed class OfflineWebRequests : IWebRequests
{
    private readonly GameThreadQueue _queue;
    private readonly Queue<Action<WebResult>> _pending = new();
    private readonly Action _failNext;

    public OfflineWebRequests(GameThreadQueue queue)
    {
        _queue = queue;
        _failNext = () => _pending.Dequeue()(WebResult.Failure("offline"));
    }

    public List<string> Requested { get; } = new();

    public void Head(string url, TimeSpan timeout, Action<WebResult> onComplete, CancellationToken ct = default) => Fail(url, onComplete);

    public void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct = default) => Fail(url, onComplete);

    private void Fail(string url, Action<WebResult> onComplete)
    {
        Requested.Add(url);
        _pending.Enqueue(onComplete);
        _queue.Post(_failNext);
    }
}
