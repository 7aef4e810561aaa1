/*
 * Runs HEAD and GET requests off the game thread and hands each outcome to a callback as a
 * `WebResult`. Head and Get both go through Start, which rejects bad arguments, then runs RunAsync
 * on the thread pool. RunAsync turns HTTP errors, cancellation, timeouts and oversized bodies into
 * failure results instead of exceptions. Results, including early rejections, are posted to the
 * `GameThreadQueue`, so callbacks run when that queue does. Instances share one static client, so
 * per-request limits live in tokens and arguments, not on the client.
 */
using System.Buffers;
using System.Net;
using System.Text;

namespace MonsterMarch.Engine;

public sealed class HttpWebRequests : IWebRequests
{
    public const string TimeoutError = "timeout";
    public const string CancelledError = "cancelled";
    public const string TooLargeError = "response too large";
    public const string SchemeError = "only http and https URLs are allowed";

    // One client for the whole game so connections are pooled and sockets are not exhausted.
    private static readonly HttpClient Client = CreateClient();

    private readonly GameThreadQueue _queue;
    private readonly string _userAgent;

    /// <param name="userAgent">How requests name the game to the servers they reach.</param>
    public HttpWebRequests(GameThreadQueue queue, string userAgent)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentException.ThrowIfNullOrWhiteSpace(userAgent);
        _queue = queue;
        // Only blankness is checked here. A malformed value makes ParseAdd throw inside RunAsync,
        // so it shows up as a failed result on each request.
        _userAgent = userAgent;
    }

    /// <summary>
    /// Passes a limit of 0 because RunAsync returns before any body is read for HEAD.
    /// </summary>
    public void Head(string url, TimeSpan timeout, Action<WebResult> onComplete, CancellationToken ct = default) =>
        Start(HttpMethod.Head, url, timeout, 0, onComplete, ct);

    public void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct = default) =>
        Start(HttpMethod.Get, url, timeout, maxBytes, onComplete, ct);

    private void Start(HttpMethod method, string url, TimeSpan timeout, long maxBytes, Action<WebResult> onComplete, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Null, relative and non-web addresses such as file: end here, before any task starts.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Complete(onComplete, WebResult.Failure(SchemeError));
            return;
        }
        // A limit of 0 is valid, and HEAD relies on it. Timeout.InfiniteTimeSpan is negative, so
        // it is refused too.
        if (timeout <= TimeSpan.Zero || maxBytes < 0)
        {
            Complete(onComplete, WebResult.Failure("invalid timeout or size limit"));
            return;
        }
        // Off the game thread at once: even setting up a request can block on a slow machine.
        Task.Run(async () =>
        {
            // Task.Run is not given the token: a token cancelled beforehand would stop this body
            // from running, and onComplete would never be called.
            WebResult result;
            try
            {
                result = await RunAsync(method, uri, timeout, maxBytes, ct).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Only argument trouble (a timeout too long for a timer) gets here; still complete once.
                result = WebResult.Failure(e.Message);
            }
            Complete(onComplete, result);
        });
    }

    private void Complete(Action<WebResult> onComplete, WebResult result) => _queue.Post(() => onComplete(result));

    private async Task<WebResult> RunAsync(HttpMethod method, Uri uri, TimeSpan timeout, long maxBytes, CancellationToken ct)
    {
        using var deadline = new CancellationTokenSource(timeout);
        // Either source stops the request. The linked token also goes to the body read, so the
        // timeout spans headers and body together.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(ct, deadline.Token);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            request.Headers.UserAgent.ParseAdd(_userAgent);
            // Returns once the headers are in. The default option would buffer the whole body
            // first, before maxBytes could be applied.
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return WebResult.Failure($"HTTP {status}", status);
            if (method == HttpMethod.Head) return new WebResult(true, status, null, null);
            // A missing length compares as false and passes, leaving ReadBoundedAsync to enforce
            // the limit while reading.
            if (response.Content.Headers.ContentLength > maxBytes) return WebResult.Failure(TooLargeError, status);
            string? body = await ReadBoundedAsync(response.Content, maxBytes, linked.Token).ConfigureAwait(false);
            return body is null ? WebResult.Failure(TooLargeError, status) : new WebResult(true, status, body, null);
        }
        // Cancellation can surface as any exception type depending on where the request was, so go by the tokens.
        catch (Exception) when (ct.IsCancellationRequested)
        {
            // Tested before the deadline, so the caller's cancellation wins when both have fired.
            return WebResult.Failure(CancelledError);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            return WebResult.Failure(TimeoutError);
        }
        catch (Exception e)
        {
            return WebResult.Failure(e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message);
        }
    }

    /// <summary>The body as text, or null if it runs past maxBytes.</summary>
    private static async Task<string?> ReadBoundedAsync(HttpContent content, long maxBytes, CancellationToken ct)
    {
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so the limit is inclusive: with maxBytes 10 and 8 held,
                // reading 2 more passes, reading 3 gives null.
                if (body.Length + read > maxBytes) return null;
                body.Write(buffer, 0, read);
            }
        }
        finally
        {
            // Runs on the early null return and on exceptions as well, so the rented array goes
            // back to the pool.
            ArrayPool<byte>.Shared.Return(buffer);
        }
        // GetBuffer avoids a copy but may be longer than the data, hence the explicit length.
        return EncodingOf(content).GetString(body.GetBuffer(), 0, (int)body.Length);
    }

    private static Encoding EncodingOf(HttpContent content)
    {
        // Servers may quote the name, as in charset="utf-8", and GetEncoding would not accept the
        // quotes.
        string? charset = content.Headers.ContentType?.CharSet?.Trim('"', '\'');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Pick up DNS changes on a long session.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.None,
        };
        // The client's default timeout would cut off requests given a longer one; RunAsync's
        // deadline is the limit instead.
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        return client;
    }
}
