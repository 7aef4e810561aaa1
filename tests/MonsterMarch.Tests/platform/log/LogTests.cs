/*
 * Checks the two ways of listening to the log: captures, which belong to an async flow, and sinks,
 * which hear the whole process. Captures must follow a flow across threads, keep flows apart and
 * nest; sinks must survive a failing neighbour and changes to the list during logging. Tests with
 * sinks put a unique marker in their lines and remove their sinks in a finally block, since other
 * tests may log at the same time.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class LogTests
{
    /// <summary>
    /// A fresh GUID for each call, so a RecordingSink keeps only the lines of the test that made
    /// it.
    /// </summary>
    private static string Marker() => Guid.NewGuid().ToString("N");

    [Fact]
    public async Task Each_async_flow_captures_only_its_own_lines()
    {
        var results = Enumerable.Range(0, 8).Select(i => Task.Run(async () =>
        {
            using var capture = LogCapture.Start();
            for (int n = 0; n < 50; n++)
            {
                Log.Info($"flow {i} line {n}");
                // Yielding lets the flow resume on another pool thread, so a capture tied to the
                // thread rather than the flow would lose lines or pick up those of others.
                await Task.Yield();
            }
            return capture.Entries;
        })).ToArray();
        await Task.WhenAll(results);

        for (int i = 0; i < results.Length; i++)
        {
            var entries = await results[i];
            Assert.Equal(50, entries.Count);
            Assert.All(entries, e => Assert.StartsWith($"flow {i} ", e.Message));
        }
    }

    [Fact]
    public async Task Lines_logged_by_pool_work_started_from_the_flow_are_captured()
    {
        using var capture = LogCapture.Start();
        await Task.Run(() => Log.Warning("from the pool"));
        Assert.True(capture.Contains(LogLevel.Warning, "the pool"));
        Assert.False(capture.Contains(LogLevel.Error, "the pool"));
    }

    [Fact]
    public void Inner_capture_shares_lines_with_the_outer_and_stops_when_disposed()
    {
        using var outer = LogCapture.Start();
        using (var inner = LogCapture.Start())
        {
            Log.Error("both");
            Assert.True(inner.Contains(LogLevel.Error, "both"));
        }
        Log.Error("outer only");

        // The outer capture has both lines in order: the inner one neither took the first away nor
        // ended the outer when it was disposed.
        Assert.Equal([new LogEntry(LogLevel.Error, "both"), new LogEntry(LogLevel.Error, "outer only")], outer.Entries);
    }

    [Fact]
    public void Exception_is_logged_as_error_with_context_type_message_and_stack()
    {
        using var capture = LogCapture.Start();
        try
        {
            // The exception is really thrown, not just created, because only then does it have a
            // stack trace naming ThrowForTest.
            ThrowForTest();
        }
        catch (Exception e)
        {
            Log.Exception(e, "loading the save");
        }

        var entry = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("loading the save: System.InvalidOperationException: boom", entry.Message);
        Assert.Contains(nameof(ThrowForTest), entry.Message);
    }

    [Fact]
    public void Sinks_get_every_line_while_added_and_a_throwing_sink_harms_nothing()
    {
        string marker = Marker();
        var sink = new RecordingSink(marker);
        var broken = new ThrowingSink();
        Log.AddSink(broken);
        Log.AddSink(sink);
        // Adding the same sink twice must have no further effect: each line is expected once, and
        // the single RemoveSink below must silence it.
        Log.AddSink(sink);
        try
        {
            Log.Info($"{marker} one");
            Log.Warning($"{marker} two");
        }
        finally
        {
            Log.RemoveSink(sink);
            Log.RemoveSink(broken);
        }
        Log.Error($"{marker} after removal");

        Assert.Equal([new LogEntry(LogLevel.Info, $"{marker} one"), new LogEntry(LogLevel.Warning, $"{marker} two")], sink.Entries);
    }

    [Fact]
    public async Task Logging_from_many_threads_while_sinks_come_and_go_loses_no_line()
    {
        string marker = Marker();
        var steady = new RecordingSink(marker);
        Log.AddSink(steady);
        try
        {
            using var stop = new CancellationTokenSource();
            // Sinks are added and removed without pause while the lines are logged, so the sink
            // list changes under the writers.
            var churn = Task.Run(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var passing = new RecordingSink(marker);
                    Log.AddSink(passing);
                    Log.RemoveSink(passing);
                }
            });
            Parallel.For(0, 20_000, i => Log.Info($"{marker} {i}"));
            stop.Cancel();
            await churn;
        }
        finally
        {
            Log.RemoveSink(steady);
        }

        // Each number makes a different message, so 20,000 distinct ones prove that none was lost,
        // in whatever order they came.
        Assert.Equal(20_000, steady.Entries.Select(e => e.Message).Distinct().Count());
    }

    private static void ThrowForTest() => throw new InvalidOperationException("boom");
}
