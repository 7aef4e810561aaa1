using System.Text;

namespace MonsterMarch.Engine;

/// <summary>
/// Appends analytics lines to files of one folder on a thread of its own, so the game never waits for
/// the disk. The queue is bounded: when it is full the oldest lines go, with one warning. A file past
/// <see cref="RotateAtBytes"/> is kept as its one previous copy ("main.jsonl" → "main.1.jsonl") and
/// started anew. A write that fails (a full disk, a read-only folder) drops its lines with one warning;
/// the next lines try again.
/// </summary>
public sealed class AnalyticsFileWriter : IDisposable
{
    public const int RotateAtBytes = 1 << 20;
    public const int DefaultCapacity = 4096;

    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    // A monitor, not a Lock: the writer thread waits on it for lines and Flush waits on it for the writer.
    private readonly object _gate = new();
    private readonly Queue<PendingLine> _queue = new();
    private readonly List<PendingLine> _batch = new();
    private readonly Dictionary<string, OpenFile> _open = new(StringComparer.Ordinal);
    private readonly int _capacity;
    private readonly long _rotateAt;
    private readonly Thread _thread;
    private bool _writing;
    private bool _closing;
    private bool _overflowWarned;
    private bool _failureWarned;

    public AnalyticsFileWriter(string folder, int capacity = DefaultCapacity, long rotateAtBytes = RotateAtBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        _capacity = capacity;
        _rotateAt = rotateAtBytes;
        _thread = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        _thread.Start();
    }

    public string Folder { get; }

    /// <summary>
    /// Queues one event for a plain file name in the folder ("main.jsonl"). The line is formatted on the
    /// writer's thread, so the parameters must not change afterwards.
    /// </summary>
    public void Append(string fileName, DateTime utc, string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        bool overflowed = false;
        lock (_gate)
        {
            if (_closing) return;
            if (_queue.Count >= _capacity)
            {
                _queue.Dequeue();
                overflowed = !_overflowWarned;
                _overflowWarned = true;
            }
            _queue.Enqueue(new PendingLine(fileName, utc, eventName, parameters));
            Monitor.PulseAll(_gate);
        }
        if (overflowed) Log.Warning($"Analytics events come faster than {Folder} takes them; the oldest are dropped");
    }

    /// <summary>Waits until every line appended so far is on disk (or dropped), at most <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_queue.Count > 0 || _writing)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, (int)left);
            }
        }
        return true;
    }

    /// <summary>Writes what is queued and closes the files; waits a moment at most.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_closing) return;
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join(CloseWait);
    }

    private void WriteLoop()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_queue.Count == 0 && !_closing) Monitor.Wait(_gate);
                if (_queue.Count == 0)
                {
                    CloseFiles();
                    return;
                }
                while (_queue.Count > 0) _batch.Add(_queue.Dequeue());
                _overflowWarned = false;
                _writing = true;
            }
            WriteBatch();
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void WriteBatch()
    {
        string? failure = null;
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var line in _batch) WriteLine(line);
            foreach (var file in _open.Values) file.Writer.Flush();
            _failureWarned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            CloseFiles();
        }
        _batch.Clear();
        if (failure == null || _failureWarned) return;
        _failureWarned = true;
        Log.Warning($"Analytics events can't be written to {Folder} ({failure}); they are dropped");
    }

    private void WriteLine(PendingLine line)
    {
        string text = AnalyticsJsonLine.Format(line.Utc, line.EventName, line.Parameters);
        int bytes = Encoding.UTF8.GetByteCount(text) + 1;
        var file = FileFor(line.FileName);
        if (file.Length > 0 && file.Length + bytes > _rotateAt)
        {
            file.Writer.Dispose();
            _open.Remove(line.FileName);
            string path = Path.Combine(Folder, line.FileName);
            File.Move(path, Path.Combine(Folder, PreviousFileName(line.FileName)), overwrite: true);
            file = FileFor(line.FileName);
        }
        file.Writer.Write(text);
        file.Writer.Write('\n');
        file.Length += bytes;
    }

    /// <summary>"main.jsonl" → "main.1.jsonl": the copy a file is kept as when it grows past the cap.</summary>
    public static string PreviousFileName(string fileName) =>
        Path.GetFileNameWithoutExtension(fileName) + ".1" + Path.GetExtension(fileName);

    private OpenFile FileFor(string fileName)
    {
        if (_open.TryGetValue(fileName, out var file)) return file;
        var stream = new FileStream(Path.Combine(Folder, fileName), FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
        file = new OpenFile(new StreamWriter(stream, new UTF8Encoding(false)), stream.Length);
        _open[fileName] = file;
        return file;
    }

    private void CloseFiles()
    {
        foreach (var file in _open.Values)
        {
            try
            {
                file.Writer.Dispose();
            }
            catch (IOException)
            {
                // The lines it held are lost with the disk that refused them.
            }
        }
        _open.Clear();
    }

    /// <summary>A file being appended to, with its length so far (the writer's buffer included).</summary>
    private sealed class OpenFile(StreamWriter writer, long length)
    {
        public StreamWriter Writer { get; } = writer;

        public long Length { get; set; } = length;
    }

    private readonly record struct PendingLine(string FileName, DateTime Utc, string EventName, IReadOnlyList<AnalyticsParameter> Parameters);
}
