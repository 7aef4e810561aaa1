using System.Collections.Concurrent;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

/// <summary>Keeps the lines carrying its marker; sinks are global, so other tests' lines pass through too.</summary>
internal sealed class RecordingSink(string marker) : ILogSink
{
    public ConcurrentQueue<LogEntry> Entries { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (message.Contains(marker, StringComparison.Ordinal)) Entries.Enqueue(new LogEntry(level, message));
    }
}
