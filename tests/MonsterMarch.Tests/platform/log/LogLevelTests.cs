/*
 * Checks how the process-wide minimum level decides which lines are written, and that lines below
 * it cost neither formatting nor memory. MinimumLogLevel sets the level for a scope, and
 * LogCapture collects what gets through. As the level is shared by the whole process, the class
 * belongs to the collection that runs alone.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

[Collection(LogLevelCollection.Name)]
public class LogLevelTests
{
    private enum Sign { Add }

    /// <summary>Counts how often it is turned into text.</summary>
    private sealed class Formatted
    {
        public int Times { get; private set; }

        public override string ToString()
        {
            Times++;
            return "part";
        }
    }

    [Theory]
    [InlineData(LogLevel.Info, new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error })]
    [InlineData(LogLevel.Warning, new[] { LogLevel.Warning, LogLevel.Error })]
    [InlineData(LogLevel.Error, new[] { LogLevel.Error })]
    [InlineData((LogLevel)99, new[] { LogLevel.Error })]
    public void Lines_below_the_minimum_level_are_not_formatted_and_errors_always_pass(LogLevel minimum, LogLevel[] written)
    {
        var part = new Formatted();
        using var capture = LogCapture.Start();
        using (new MinimumLogLevel(minimum))
        {
            Log.Info($"info {part}");
            Log.Warning($"warning {part}");
            Log.Error("error");
        }

        Assert.Equal(written, capture.Entries.Select(e => e.Level));
        // The error line carries no part, so it is left out of the count: a minimum of Info
        // formats the part twice, Warning once and Error not at all.
        Assert.Equal(written.Count(level => level != LogLevel.Error), part.Times);
    }

    [Fact]
    public void A_line_with_parts_reads_exactly_as_written()
    {
        using var capture = LogCapture.Start();
        int count = 4;
        Log.Warning($"Snak =  {Sign.Add}  || count  == {count}");
        // A null part adds no text, which leaves the space before the exclamation mark.
        Log.Info($"OnDismiss {count > 4} {1.5f:F1} {null as string}!");

        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "Snak =  Add  || count  == 4"), new LogEntry(LogLevel.Info, "OnDismiss False 1.5 !")],
            capture.Entries);
    }

    [Fact]
    public void A_line_with_parts_of_a_level_that_is_off_allocates_nothing()
    {
        var sign = Sign.Add;
        using var level = new MinimumLogLevel(LogLevel.Error);

        // The parts are an int and an enum, so boxing either one for a line that is then dropped
        // would show up as allocated bytes.
        long allocated = SteadyStateAllocation.Measure(100, frame =>
        {
            Log.Info($"frame {frame} of {sign}");
            Log.Warning($"Snak =  {sign}  || count  == {frame}");
        });

        Assert.Equal(0, allocated);
    }
}
