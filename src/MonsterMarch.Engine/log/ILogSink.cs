namespace MonsterMarch.Engine;

/// <summary>Receives every log line. May be called from any thread, so implementations lock for themselves.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
