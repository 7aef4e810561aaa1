namespace MonsterMarch.Tests.Harness;

/// <summary>What a wait in a test is stuck on, as its failure names it.</summary>
internal static class WaitStep
{
    private const string Lambda = "() => ";

    /// <summary>The condition's source text on one line, without its <c>() =&gt;</c>.</summary>
    public static string Describe(string condition)
    {
        string line = string.Join(' ', condition.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return line.StartsWith(Lambda, StringComparison.Ordinal) ? line[Lambda.Length..] : line;
    }
}
