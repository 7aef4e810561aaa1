namespace MonsterMarch.Engine;

/// <summary>
/// Collects log entries written from the current async flow, including pool threads it starts,
/// so tests running in parallel only see their own lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Current = new();

    private readonly LogCapture? _outer;
    private readonly List<LogEntry> _entries = [];
    private bool _disposed;

    private LogCapture(LogCapture? outer) => _outer = outer;

    public static LogCapture Start()
    {
        var capture = new LogCapture(Current.Value);
        Current.Value = capture;
        return capture;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries) return _entries.ToArray();
        }
    }

    public bool Contains(LogLevel level, string substring)
    {
        lock (_entries)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(substring, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        lock (_entries) _disposed = true;
        if (Current.Value == this) Current.Value = _outer;
    }

    internal static void Record(LogLevel level, string message)
    {
        // An inner capture must not hide lines from the one around it.
        for (var capture = Current.Value; capture is not null; capture = capture._outer)
        {
            lock (capture._entries)
            {
                if (!capture._disposed) capture._entries.Add(new LogEntry(level, message));
            }
        }
    }
}
