namespace MonsterMarch.Engine;

/// <summary>The result of reading a file: its text when it was read, a short reason when it could not be.</summary>
public readonly record struct FileRead(FileReadOutcome Outcome, string Text, string Problem)
{
    public static FileRead Missing { get; } = new(FileReadOutcome.Missing, "", "");

    public static FileRead Of(string text) => new(FileReadOutcome.Read, text, "");

    public static FileRead Unreadable(string problem) => new(FileReadOutcome.Unreadable, "", problem);
}
