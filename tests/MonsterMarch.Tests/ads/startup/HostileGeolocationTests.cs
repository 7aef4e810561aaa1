/*
 * Runs the region lookup over a real socket against a table of scripted servers. Each entry writes
 * its raw reply to the connection's stream, or holds it open until cancelled. The theory picks an
 * entry by name, points a StartupRig at it and steps the world until a decision falls, then checks
 * the outcome, the time taken and the log.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Core.Ads;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Ads.Startup;

/// <summary>
/// The region lookup against a loopback server that misbehaves on purpose, through the real web layer:
/// every fault ends as an unknown region, so the window is asked for, within the timeout and a frame,
/// and nothing is thrown or logged as an error.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class HostileGeolocationTests
{
    /// <summary>
    /// A good reading of this answer shows no window, so a fault that let it through would build
    /// the ads and fail the test.
    /// </summary>
    private const string Ontario = """{"status":"success","region":"ON","regionName":"Ontario"}""";

    /// <summary>
    /// The keys are the names in the InlineData rows, so rename both together or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<string, Stream, CancellationToken, Task>> Servers = new()
    {
        ["no answer"] = (_, _, ct) => Task.Delay(Timeout.Infinite, ct),
        ["a reset mid-body"] = async (_, stream, ct) =>
        {
            // 200 bytes are promised and only the start of the JSON is sent, so the body is cut
            // off when the socket closes.
            await Write(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 200\r\n\r\n{\"region\":\"ON\",", ct);
            var socket = ((NetworkStream)stream).Socket;
            // A linger time of zero makes Close reset the connection instead of ending it in
            // order.
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
        },
        ["garbage"] = (_, stream, ct) => Write(stream, "\u0001\u00ffSSH-2.0 nothing like HTTP\r\n\r\n", ct),
        ["HTML"] = Answer("200 OK", "text/html", "<html><body>Ontario</body></html>"),
        ["a JSON array"] = Answer("200 OK", "application/json", $"[{Ontario}]"),
        ["a declared 100 MB body"] = async (_, stream, ct) =>
        {
            await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100000000\r\n\r\n", ct);
            await Task.Delay(Timeout.Infinite, ct);
        },
        ["an undeclared body over 16 KiB"] = async (_, stream, ct) =>
        {
            await Write(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"region\":\"ON\",\"regionName\":\"Ontario\",\"pad\":\"", ct);
            // The JSON is complete and names Ontario, but its 20,480 padding bytes exceed the
            // 16,384 allowed, so size alone makes it unusable.
            await Write(stream, new string('x', 20 * 1024) + "\"}", ct);
        },
        ["region as a number"] = Answer("200 OK", "application/json", """{"region":6,"regionName":"Ontario"}"""),
        ["a good answer with 404"] = Answer("404 Not Found", "application/json", Ontario),
        ["an empty body"] = Answer("200 OK", "application/json", ""),
        ["JSON null"] = Answer("200 OK", "application/json", "null"),
        ["CA"] = Answer("200 OK", "application/json", """{"status":"success","country":"United States","region":"CA","regionName":"California"}"""),
        ["California"] = Answer("200 OK", "application/json; charset=utf-8", """{"region":"BC","regionName":"Baja California","city":"Mexicali"}"""),
        ["another region"] = Answer("200 OK", "application/json", Ontario),
    };

    /// <summary>
    /// "CA" and "California" are sound answers that reach the window because of the region they
    /// name, not through a fault.
    /// </summary>
    [Theory]
    [InlineData("no answer", true)]
    [InlineData("a reset mid-body", true)]
    [InlineData("garbage", true)]
    [InlineData("HTML", true)]
    [InlineData("a JSON array", true)]
    [InlineData("a declared 100 MB body", true)]
    [InlineData("an undeclared body over 16 KiB", true)]
    [InlineData("region as a number", true)]
    [InlineData("a good answer with 404", true)]
    [InlineData("an empty body", true)]
    [InlineData("JSON null", true)]
    [InlineData("CA", true)]
    [InlineData("California", true)]
    [InlineData("another region", false)]
    public async Task Any_fault_counts_as_an_unknown_region_decided_within_the_timeout_and_a_frame(string server, bool window)
    {
        await using var geolocation = new RawHttpServer(Servers[server]);
        using var log = LogCapture.Start();
        using var rig = new StartupRig(ConsentDialogState.DoesNotApply, serviceUrl: geolocation.Url);
        rig.Initializer.StartInit();

        // The game's clock follows the wall clock, as in the window, so the web layer's timeout and the game's meet.
        var watch = Stopwatch.StartNew();
        double last = 0;
        while (!rig.IsDecided)
        {
            // Stops a lookup that hangs from blocking the test run; 20 s is well above the 5 s
            // timeout.
            Assert.True(watch.Elapsed.TotalSeconds < 20, "the lookup never decided");
            double now = watch.Elapsed.TotalSeconds;
            // Each step lasts as long as the real time since the previous one.
            rig.World.Step((float)(now - last));
            last = now;
        }

        Assert.Equal((window ? 1 : 0, window ? 0 : 1), (rig.WindowsShown, rig.AdsBuilt));
        // The deciding frame's length is taken off because the timeout is noticed on a frame: a
        // decision at 5.01 s in a 0.02 s frame counts as 4.99 s.
        Assert.True(rig.DecidedAt - rig.DecidingFrame < LocationDetector.Timeout.TotalSeconds, $"decided after {rig.DecidedAt} s");
        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The length is counted in UTF-8 bytes, as the header requires, and not in characters.
    /// </summary>
    private static Func<string, Stream, CancellationToken, Task> Answer(string status, string type, string body) => (_, stream, ct) =>
        Write(stream, $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}", ct);

    private static Task Write(Stream stream, string text, CancellationToken ct) => stream.WriteAsync(Encoding.UTF8.GetBytes(text), ct).AsTask();
}
