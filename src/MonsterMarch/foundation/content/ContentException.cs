namespace Configuration;

/// <summary>A content file is wrong; the message names the file, the entry and the fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string fault)
        : base($"{file}: {entry}: {fault}")
    {
        File = file;
        Entry = entry;
        Fault = fault;
    }

    public string File { get; }
    public string Entry { get; }
    public string Fault { get; }
}
