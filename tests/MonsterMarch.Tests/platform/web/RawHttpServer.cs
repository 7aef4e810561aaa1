/*
 * Listens on a loopback port and passes each accepted connection, with the head of its request, to
 * a delegate that writes whatever response the test wants. The constructor starts listening and
 * accepting; AcceptAsync starts a ServeAsync per client without awaiting it, so a slow handler
 * does not hold up the next connection. One cancellation source reaches accepting, head reading
 * and the handlers, so DisposeAsync can end them together and then wait for them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

/// <summary>
/// A loopback server that reads each request's head and hands the connection to a handler,
/// so a test can answer properly, slowly, hugely or not at all.
/// </summary>
internal sealed class RawHttpServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, Stream, CancellationToken, Task> _handler;
    private readonly Task _accepting;

    public RawHttpServer(Func<string, Stream, CancellationToken, Task> handler)
    {
        _handler = handler;
        _listener.Start();
        // Comes last because the loop needs a started listener and the handler field; the task is
        // kept so that DisposeAsync can await it.
        _accepting = AcceptAsync();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public static RawHttpServer Answering(string status, string headers, string body) => new(async (_, stream, ct) =>
    {
        // No length is sent, so unless headers gives one the body ends where the connection
        // closes. Each line in headers must bring its own \r\n, or it runs into the Connection
        // line.
        byte[] bytes = Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\n{headers}Connection: close\r\n\r\n{body}");
        await stream.WriteAsync(bytes, ct);
    });

    /// <summary>A port that was just free and has nothing listening now.</summary>
    public static string ClosedPortUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _accepting;
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                connections.Add(ServeAsync(client));
            }
        }
        finally
        {
            // Runs on cancellation too, so _accepting completes only after the connections have,
            // and _stop is not disposed while a handler still holds its token.
            await Task.WhenAll(connections);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await _handler(await ReadHeadAsync(stream, _stop.Token), stream, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
                // The client gave up or the test is over.
            }
        }
    }

    private static async Task<string> ReadHeadAsync(Stream stream, CancellationToken ct)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // Zero bytes means the client closed early; the handler then gets the partial head.
            // Reading byte by byte leaves a request body unread in the stream for the handler.
            if (await stream.ReadAsync(one, ct) == 0) break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
