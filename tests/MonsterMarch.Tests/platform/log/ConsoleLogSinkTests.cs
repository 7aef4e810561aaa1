using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "")]
    [InlineData(LogLevel.Warning, "[Warning] careful\n")]
    [InlineData(LogLevel.Error, "[Error] careful\n")]
    public void Only_warnings_and_errors_reach_the_console(LogLevel level, string expected)
    {
        var error = new StringWriter { NewLine = "\n" };
        new ConsoleLogSink(error).Write(level, "careful");
        Assert.Equal(expected, error.ToString());
    }
}
