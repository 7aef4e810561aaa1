namespace MonsterMarch.Engine;

/// <summary>
/// The game's log. Safe from any thread: web and file completions log from pool threads.
/// </summary>
public static class Log
{
    private static readonly Lock SinksGate = new();

    // Copy-on-write so writers never lock or allocate; only Add/RemoveSink pay.
    private static ILogSink[] _sinks = [];
    private static volatile LogLevel _minimumLevel = LogLevel.Info;

    /// <summary>Lines below this level are dropped before anything is formatted. Errors always pass.</summary>
    public static LogLevel MinimumLevel
    {
        get => _minimumLevel;
        set => _minimumLevel = value > LogLevel.Error ? LogLevel.Error : value;
    }

    public static bool IsEnabled(LogLevel level) => level >= _minimumLevel;

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (SinksGate)
        {
            if (Array.IndexOf(_sinks, sink) >= 0) return;
            Volatile.Write(ref _sinks, [.. _sinks, sink]);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinksGate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0) return;
            var next = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, next, 0, index);
            Array.Copy(_sinks, index + 1, next, index, next.Length - index);
            Volatile.Write(ref _sinks, next);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An info line with parts, formatted only when info lines are on.</summary>
    public static void Info(ref LogLine<InfoLevel> message) => WriteLine(LogLevel.Info, message.ToStringAndClear());

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A warning with parts, formatted only when warnings are on.</summary>
    public static void Warning(ref LogLine<WarningLevel> message) => WriteLine(LogLevel.Warning, message.ToStringAndClear());

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs at error level with the exception's type, message, inner exceptions and stack.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");
    }

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level)) return;
        message ??= "";
        LogCapture.Record(level, message);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink.Write(level, message);
            }
            catch
            {
                // A broken sink (full disk, closed console) must not take the game or the other sinks down.
            }
        }
    }

    private static void WriteLine(LogLevel level, string? message)
    {
        if (message != null) Write(level, message);
    }
}
