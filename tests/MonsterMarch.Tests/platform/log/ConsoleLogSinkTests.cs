/*
 * Checks that a console sink filters by the minimum level given to it, writing lines at or above
 * that level with their level in brackets and nothing for the rest.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Error, LogLevel.Info, "")]
    [InlineData(LogLevel.Error, LogLevel.Warning, "")]
    [InlineData(LogLevel.Error, LogLevel.Error, "[Error] careful\n")]
    [InlineData(LogLevel.Warning, LogLevel.Info, "")]
    [InlineData(LogLevel.Warning, LogLevel.Warning, "[Warning] careful\n")]
    public void Only_lines_from_the_sink_s_own_minimum_level_on_reach_the_console(LogLevel minimum, LogLevel level, string expected)
    {
        // The fixed newline makes the expected text the same on every platform.
        var error = new StringWriter { NewLine = "\n" };
        new ConsoleLogSink(error, minimum).Write(level, "careful");
        Assert.Equal(expected, error.ToString());
    }
}
