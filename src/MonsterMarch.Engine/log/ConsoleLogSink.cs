namespace MonsterMarch.Engine;

/// <summary>Warnings and errors to stderr; info lines stay in the log file only.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _error;

    // The one writer to the console in the game and the engine; the rest goes through Log.
#pragma warning disable RS0030
    public ConsoleLogSink() : this(Console.Error)
#pragma warning restore RS0030
    {
    }

    internal ConsoleLogSink(TextWriter error) => _error = error;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        lock (_error) _error.WriteLine($"[{level}] {message}");
    }
}
