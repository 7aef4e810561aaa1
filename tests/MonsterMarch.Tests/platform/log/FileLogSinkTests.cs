using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class FileLogSinkTests
{
    private static readonly ManualClock Clock = new(new DateTime(2026, 12, 23, 1, 11, 43, 123), TimeSpan.FromHours(1));

    [Fact]
    public void Lines_are_stamped_with_local_time_and_on_disk_before_dispose()
    {
        using var folder = new TempFolder();
        using var sink = new FileLogSink(folder.Path, Clock);
        sink.Write(LogLevel.Info, "march started");
        sink.Write(LogLevel.Error, "wave lost");

        Assert.Equal(["2026-12-23 02:11:43.123 [Info] march started", "2026-12-23 02:11:43.123 [Error] wave lost"], ReadLines(sink.FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_run_is_kept_as_prev_replacing_an_older_one(bool olderPrevExists)
    {
        using var folder = new TempFolder();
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

        var warning = Assert.Single(capture.Entries);
        Assert.Equal((LogLevel.Warning, "The log file game.log can't be written (No space left on device); the log goes on without it"), (warning.Level, warning.Message));
        Assert.True(disk.IsClosed);
    }

    // Shares the file with the open sink, as a player tailing the log would.
    private static string[] ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
