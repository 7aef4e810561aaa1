/*
 * Checks when a file log sink moves its lines from buffer to disk, and what it does with the
 * previous run's file, after disposal and on a full disk. Most tests write to a temporary folder
 * and read the file back while the sink still has it open, so they see only what has been flushed.
 * A manual clock sets the stamps and the time between writes; one test waits in real time for the
 * flush timer.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class FileLogSinkTests
{
    /// <summary>
    /// 01:11:43.123 UTC with an offset of one hour gives the 02:11:43.123 expected in the stamps.
    /// No test moves this shared clock; those that need time to pass make their own.
    /// </summary>
    private static readonly ManualClock Clock = new(new DateTime(2026, 12, 23, 1, 11, 43, 123), TimeSpan.FromHours(1));

    [Fact]
    public void Lines_are_stamped_with_local_time_and_on_disk_before_dispose()
    {
        using var folder = new TempFolder();
        using var sink = new FileLogSink(folder.Path, Clock);
        sink.Write(LogLevel.Info, "march started");
        // The error takes the waiting info line to disk along with itself, so both can be read
        // while the sink is open.
        sink.Write(LogLevel.Error, "wave lost");

        Assert.Equal(["2026-12-23 02:11:43.123 [Info] march started", "2026-12-23 02:11:43.123 [Error] wave lost"], ReadLines(sink.FilePath));
    }

    [Theory]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void Info_lines_wait_in_the_buffer_until_a_warning_or_worse_takes_them_to_disk(LogLevel level)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(new DateTime(2026, 12, 23, 1, 11, 43, 123));
        using var sink = new FileLogSink(folder.Path, clock);
        sink.Write(LogLevel.Info, "march started");
        sink.Write(LogLevel.Info, "gate passed");
        Assert.Empty(ReadLines(sink.FilePath));

        sink.Write(level, "wave lost");
        // Three lines means the two buffered ones went out with this one, not just the line that
        // forced the flush.
        Assert.Equal(3, ReadLines(sink.FilePath).Length);
    }

    [Fact]
    public void A_line_written_a_second_after_the_last_flush_takes_the_buffer_to_disk()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(new DateTime(2026, 12, 23, 1, 11, 43, 123));
        using var sink = new FileLogSink(folder.Path, clock);
        sink.Write(LogLevel.Info, "march started");
        clock.UtcNow += TimeSpan.FromSeconds(0.9);
        sink.Write(LogLevel.Info, "gate passed");
        Assert.Empty(ReadLines(sink.FilePath));

        // 0.9 s was too short; another 0.1 s makes exactly one second, which must already be
        // enough.
        clock.UtcNow += TimeSpan.FromSeconds(0.1);
        sink.Write(LogLevel.Info, "saw hit");
        Assert.Equal(3, ReadLines(sink.FilePath).Length);
    }

    [Fact]
    public void Lines_before_a_quiet_spell_reach_the_disk_within_about_a_second_and_all_do_on_dispose()
    {
        using var folder = new TempFolder();
        // The manual clock stands still here, so the line can reach the disk only through the
        // timer. The sink is disposed by hand because the test reads the file afterwards.
        var sink = new FileLogSink(folder.Path, Clock);
        sink.Write(LogLevel.Info, "march started");

        // The flush timer runs on the thread pool; a loaded machine may be late, never ten times late.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (ReadLines(sink.FilePath).Length == 0 && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Yield();
        Assert.Single(ReadLines(sink.FilePath));

        sink.Write(LogLevel.Info, "arena reached");
        sink.Dispose();
        Assert.Equal(2, ReadLines(sink.FilePath).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_run_is_kept_as_prev_replacing_an_older_one(bool olderPrevExists)
    {
        using var folder = new TempFolder();
        // With an older previous file present, moving the last run onto its name has to replace it
        // rather than fail.
        if (olderPrevExists) File.WriteAllText(folder.File(FileLogSink.PreviousFileName), "two runs ago");
        File.WriteAllText(folder.File(FileLogSink.FileName), "last run");

        using var sink = new FileLogSink(folder.Path, Clock);

        Assert.Equal("last run", File.ReadAllText(folder.File(FileLogSink.PreviousFileName)));
        Assert.Empty(ReadLines(sink.FilePath));
    }

    [Fact]
    public void Writes_after_dispose_are_dropped()
    {
        using var folder = new TempFolder();
        var sink = new FileLogSink(folder.Path, Clock);
        sink.Dispose();
        sink.Write(LogLevel.Error, "too late");
        // The file is still there and readable after disposal, but even an error, which would
        // normally flush at once, leaves it empty.
        Assert.Empty(ReadLines(sink.FilePath));
    }

    [Fact]
    public void On_a_full_disk_the_file_is_given_up_with_one_warning_and_closing_it_does_not_throw()
    {
        using var capture = LogCapture.Start();
        var disk = new FullDiskStream();
        var sink = new FileLogSink("game.log", disk, Clock);

        sink.Write(LogLevel.Info, "march started");
        sink.Write(LogLevel.Info, "wave lost");
        sink.Dispose();

        // The stream fails on every flush once it has bytes, and again while closing, so a single
        // entry shows that repeated failures are not reported again.
        var warning = Assert.Single(capture.Entries);
        Assert.Equal((LogLevel.Warning, "The log file game.log can't be written (No space left on device); the log goes on without it"), (warning.Level, warning.Message));
        Assert.True(disk.IsClosed);
    }

    // Shares the file with the open sink, as a player tailing the log would.
    private static string[] ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // Dropping empty entries keeps the text after the last newline from counting as a line,
        // and makes an empty file give an empty array.
        return new StreamReader(stream).ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
