using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Harness;

/// <summary>A network that is never there: every request fails on the next frame, as a dead connection would.</summary>
internal sealed class OfflineWeb : IWebRequests
{
    private readonly GameThreadQueue _queue;

    public OfflineWeb(GameThreadQueue queue) => _queue = queue;

    public List<string> Requested { get; } = new();

    public void Head(string url, TimeSpan timeout, Action<WebResult> onComplete, CancellationToken ct = default) => Fail(url, onComplete);

    public void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct = default) => Fail(url, onComplete);

    private void Fail(string url, Action<WebResult> onComplete)
    {
        Requested.Add(url);
        _queue.Post(() => onComplete(WebResult.Failure("offline")));
    }
}
