namespace MonsterMarch.Engine;

/// <summary>
/// Lines from a minimum level on to stderr; the log file keeps every line. A player's terminal is
/// no place for the game's diagnostics, so the host lets through errors only.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _error;
    private readonly LogLevel _minimumLevel;

    // The one writer to the console in the game and the engine; the rest goes through Log.
#pragma warning disable RS0030
    public ConsoleLogSink(LogLevel minimumLevel) : this(Console.Error, minimumLevel)
#pragma warning restore RS0030
    {
    }

    internal ConsoleLogSink(TextWriter error, LogLevel minimumLevel)
    {
        _error = error;
        _minimumLevel = minimumLevel;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < _minimumLevel) return;
        lock (_error) _error.WriteLine($"[{level}] {message}");
    }
}
