using MonsterMarch.Engine;

namespace MonsterMarch.Tests;

/// <summary>
/// The log's minimum level, set while this lives. The level is process-wide, so only tests of a
/// collection that runs alone set it.
/// </summary>
internal sealed class MinimumLogLevel : IDisposable
{
    private readonly LogLevel _before = Log.MinimumLevel;

    public MinimumLogLevel(LogLevel level) => Log.MinimumLevel = level;

    public void Dispose() => Log.MinimumLevel = _before;
}
