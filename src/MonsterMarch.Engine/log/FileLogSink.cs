using System.Globalization;
using System.Text;

namespace MonsterMarch.Engine;

/// <summary>
/// Writes game.log in a folder, keeping the previous run's log as game.prev.log.
/// Every line is flushed so a crash still leaves the lines before it. A file that can no longer be
/// written (a full disk) is given up with one warning through the other sinks; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.prev.log";

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private StreamWriter? _writer;

    public FileLogSink(string folder, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
        _clock = clock ?? SystemClock.Instance;
        _writer = WriterOn(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete));
    }

    /// <summary>A sink on a stream already open, named <paramref name="filePath"/> in its messages.</summary>
    internal FileLogSink(string filePath, Stream stream, IClock clock)
    {
        FilePath = filePath;
        _clock = clock;
        _writer = WriterOn(stream);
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
            }
            catch (IOException e)
            {
                failure = e.Message;
                Close();
            }
        }
        // Outside the lock: the warning comes back through this sink, which has closed by now.
        if (failure != null) Log.Warning($"The log file {FilePath} can't be written ({failure}); the log goes on without it");
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private static StreamWriter WriterOn(Stream stream) => new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };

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
