using System.Globalization;
using System.Text;

namespace MonsterMarch.Engine;

/// <summary>
/// Writes game.log in a folder, keeping the previous run's log as game.prev.log. Lines are buffered
/// and reach the disk on every warning or error, at least once a second, and on closing: a line per
/// write to disk would cost a fast headless run most of its time, while what goes wrong is on disk at
/// once. A file that can no longer be written (a full disk) is given up with one warning through the
/// other sinks; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.prev.log";

    /// <summary>Buffered lines wait no longer than this.</summary>
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    private const int BufferChars = 64 * 1024;

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private readonly Timer _flushTimer;
    private StreamWriter? _writer;
    private bool _pending;
    private DateTime _lastFlush;

    public FileLogSink(string folder, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
        _clock = clock ?? SystemClock.Instance;
        _writer = WriterOn(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete));
        _lastFlush = _clock.UtcNow;
        // Lines written just before a quiet spell reach the disk all the same.
        _flushTimer = new Timer(_ => Flush(), null, FlushInterval, FlushInterval);
    }

    /// <summary>A sink on a stream already open, named <paramref name="filePath"/> in its messages.</summary>
    internal FileLogSink(string filePath, Stream stream, IClock clock)
    {
        FilePath = filePath;
        _clock = clock;
        _writer = WriterOn(stream);
        _lastFlush = _clock.UtcNow;
        _flushTimer = new Timer(_ => Flush(), null, FlushInterval, FlushInterval);
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{_clock.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        string? failure = null;
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(line);
                _pending = true;
                if (level >= LogLevel.Warning || _clock.UtcNow - _lastFlush >= FlushInterval) FlushWriter();
            }
            catch (IOException e)
            {
                failure = e.Message;
                Close();
            }
        }
        // Outside the lock: the warning comes back through this sink, which has closed by now.
        Report(failure);
    }

    /// <summary>Puts the buffered lines on disk now.</summary>
    public void Flush()
    {
        string? failure = null;
        lock (_gate)
        {
            try
            {
                if (_writer != null && _pending) FlushWriter();
            }
            catch (IOException e)
            {
                failure = e.Message;
                Close();
            }
        }
        Report(failure);
    }

    public void Dispose()
    {
        _flushTimer.Dispose();
        Flush();
        lock (_gate) Close();
    }

    private static StreamWriter WriterOn(Stream stream) => new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), BufferChars);

    private void FlushWriter()
    {
        _writer!.Flush();
        _pending = false;
        _lastFlush = _clock.UtcNow;
    }

    private void Report(string? failure)
    {
        if (failure != null) Log.Warning($"The log file {FilePath} can't be written ({failure}); the log goes on without it");
    }

    // Closing flushes what is left, which a full disk refuses again; the handle is released all the same.
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Lines that never reached the disk are lost with it; the process must still end normally.
        }
    }
}
