using System.Text.RegularExpressions;

namespace MonsterMarch.Tests.Desktop;

/// <summary>How a run of the executable ended and what it printed.</summary>
internal sealed partial record DesktopRun(int ExitCode, string Output, string Errors)
{
    /// <summary>The standard output by lines, blank ones left out.</summary>
    public string[] Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>True when a .NET stack trace reached the console.</summary>
    public bool ShowsStackTrace => StackFrame().IsMatch(Output + Errors) || (Output + Errors).Contains("Unhandled exception", StringComparison.Ordinal);

    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";

    [GeneratedRegex(@"^\s+at \S+\(", RegexOptions.Multiline)]
    private static partial Regex StackFrame();
}
