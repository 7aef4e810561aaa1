/*
 * Records the web requests that tests cause and holds each one until the test answers it. Head and
 * Get only queue a request and return, so no callback runs inside the call that sends it. Answer
 * then completes the oldest one on the caller's own stack.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>A network the test answers by hand: every request waits until the test completes it.</summary>
internal sealed class ScriptedWeb : IWebRequests
{
    public sealed record Request(string Method, string Url, TimeSpan Timeout, long MaxBytes, CancellationToken Cancel, Action<WebResult> Complete);

    /// <summary>
    /// Keeps answered requests too, so a test can count every request sent; only Pending shrinks.
    /// </summary>
    public List<Request> Requests { get; } = new();

    /// <summary>Requests not answered yet, oldest first.</summary>
    public List<Request> Pending { get; } = new();

    public void Head(string url, TimeSpan timeout, Action<WebResult> onComplete, CancellationToken ct = default) =>
        Add(new Request("HEAD", url, timeout, 0, ct, onComplete));

    public void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct = default) =>
        Add(new Request("GET", url, timeout, maxBytes, ct, onComplete));

    /// <summary>Answers the oldest pending request.</summary>
    public Request Answer(WebResult result)
    {
        Assert.NotEmpty(Pending);
        var request = Pending[0];
        Pending.RemoveAt(0);
        // Runs after the removal, so a callback that sends a new request adds it to a queue that
        // no longer holds this one.
        request.Complete(result);
        return request;
    }

    /// <summary>
    /// A code from 200 to 299 succeeds with no body; 404 gives a failure that reads "HTTP 404" and
    /// carries the code.
    /// </summary>
    public static WebResult Status(int code) => code is >= 200 and < 300 ? new WebResult(true, code, null, null) : WebResult.Failure($"HTTP {code}", code);

    public static WebResult Body(string body) => new(true, 200, body, null);

    private void Add(Request request)
    {
        Requests.Add(request);
        Pending.Add(request);
    }
}
