/*
 * Checks the HTTP client against small local servers that answer, stall or send too much. Requests
 * go through Await, which starts one, pumps the game thread queue until the callback has delivered
 * a result, and returns that result, so the tests read as if the calls were synchronous. It also
 * checks, for each request, that the callback comes later and on the thread that pumps the queue.
 */
using System.Text;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class HttpWebRequestsTests
{
    /// <summary>
    /// Long enough that a local answer should arrive well within it, so a timeout means something
    /// only where a test sets a shorter one.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(5);

    private readonly GameThreadQueue _queue = new();

    /// <summary>
    /// Blocks the calling thread, which plays the game thread here. The callback notes the thread
    /// it ran on; −1 stands for not yet run.
    /// </summary>
    private WebResult Await(Action<Action<WebResult>> start)
    {
        WebResult? result = null;
        int gameThread = Environment.CurrentManagedThreadId, ranOn = -1;
        start(r => (result, ranOn) = (r, Environment.CurrentManagedThreadId));
        // The callback must not run inside the call that starts the request, even when the request
        // is refused at once, as for a bad scheme.
        Assert.Null(result);
        QueuePump.Until(_queue, () => result is not null);
        Assert.Equal(gameThread, ranOn);
        return result!.Value;
    }

    private WebResult Get(string url, long maxBytes = 1024, TimeSpan? timeout = null, CancellationToken ct = default) =>
        Await(done => new HttpWebRequests(_queue, "MonsterMarchTests").Get(url, timeout ?? Patient, maxBytes, done, ct));

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("201 Created", true)]
    [InlineData("404 Not Found", false)]
    [InlineData("503 Service Unavailable", false)]
    public async Task Status_decides_success_and_is_reported(string status, bool success)
    {
        // The declared length is 6 because ö takes two bytes in UTF-8, so the text also shows that
        // the body is decoded by its charset.
        await using var server = RawHttpServer.Answering(status, "Content-Type: text/plain; charset=utf-8\r\nContent-Length: 6\r\n", "hellö");
        int code = int.Parse(status[..3]);

        var get = Get(server.Url);
        var head = Await(done => new HttpWebRequests(_queue, "MonsterMarchTests").Head(server.Url, Patient, done));

        Assert.Equal((success, code, success ? "hellö" : null), (get.Success, get.StatusCode, get.Body));
        // HEAD reports the same status and success as GET, but has no body even when it succeeds.
        Assert.Equal((success, code, (string?)null), (head.Success, head.StatusCode, head.Body));
        Assert.Equal(success, get.Error is null);
    }

    /// <summary>
    /// A declared length can be refused from the header. Without one, the client has to count what
    /// it reads, and 64 KiB runs past the cap of 1000. Both end in the same error and keep the
    /// status 200 that had already arrived.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_over_the_cap_fails_whether_or_not_its_length_is_declared(bool declared)
    {
        // With a declared length no body is sent at all, so only refusing on the header beats the timeout.
        await using var server = new RawHttpServer(async (_, stream, ct) =>
        {
            string length = declared ? "Content-Length: 100000000\r\n" : "";
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{length}Connection: close\r\n\r\n"), ct);
            if (declared) await Task.Delay(Timeout.Infinite, ct);
            else await stream.WriteAsync(new byte[64 * 1024], ct);
        });

        var result = Get(server.Url, maxBytes: 1000, timeout: TimeSpan.FromSeconds(5));

        Assert.Equal((false, 200, (string?)null, HttpWebRequests.TooLargeError), (result.Success, result.StatusCode, result.Body, result.Error));
    }

    [Fact]
    public async Task A_body_exactly_at_the_cap_is_accepted()
    {
        await using var server = RawHttpServer.Answering("200 OK", "", new string('x', 1000));
        var result = Get(server.Url, maxBytes: 1000);
        // The cap is inclusive: 1000 bytes pass with a limit of 1000.
        Assert.Equal(1000, result.Body?.Length);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        await using var server = new RawHttpServer((_, _, ct) => Task.Delay(Timeout.Infinite, ct));
        var result = Get(server.Url, timeout: TimeSpan.FromMilliseconds(200));
        Assert.Equal((false, HttpWebRequests.TimeoutError), (result.Success, result.Error));
    }

    [Fact]
    public async Task Cancelling_ends_the_request_as_cancelled()
    {
        await using var server = new RawHttpServer((_, _, ct) => Task.Delay(Timeout.Infinite, ct));
        using var cancel = new CancellationTokenSource();
        // 100 milliseconds is far below the five-second timeout, so the request ends by
        // cancellation and the two errors cannot be confused.
        cancel.CancelAfter(TimeSpan.FromMilliseconds(100));
        var result = Get(server.Url, ct: cancel.Token);
        Assert.Equal((false, HttpWebRequests.CancelledError), (result.Success, result.Error));
    }

    [Fact]
    public void A_refused_connection_fails_without_a_status()
    {
        var result = Get(RawHttpServer.ClosedPortUrl());
        // No response ever arrived, so the status stays 0. The error text is only required to be
        // present, not to have a certain wording.
        Assert.Equal((false, 0), (result.Success, result.StatusCode));
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    /// <summary>
    /// Covers other schemes, a relative path, plain text and an empty string. All of them must come
    /// back as an ordinary failed result, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Only_http_and_https_are_requested(string url)
    {
        var get = Get(url);
        var head = Await(done => new HttpWebRequests(_queue, "MonsterMarchTests").Head(url, Patient, done));
        Assert.Equal((false, HttpWebRequests.SchemeError), (get.Success, get.Error));
        Assert.Equal((false, HttpWebRequests.SchemeError), (head.Success, head.Error));
    }

    [Fact]
    public async Task Requests_send_the_path_and_the_method()
    {
        string? seen = null;
        await using var server = new RawHttpServer(async (head, stream, ct) =>
        {
            // Set before the response is written, so it is filled in by the time Get returns. The
            // first line of the request head holds the method, path and query.
            seen = head.Split("\r\n")[0];
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), ct);
        });

        var result = Get(server.Url + "roster?week=3");

        Assert.True(result.Success);
        Assert.Equal("GET /roster?week=3 HTTP/1.1", seen);
    }
}
