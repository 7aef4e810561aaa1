namespace MonsterMarch.Engine;

/// <summary>The data folder cannot hold the game's files; the message names the folder and says why.</summary>
public sealed class DataFolderException : IOException
{
    public DataFolderException(string folder, string reason)
        : base($"the data folder '{folder}' cannot be used: {reason}; choose another with {DataFolder.OverrideOption} DIR")
    {
        Folder = folder;
        Reason = reason;
    }

    public string Folder { get; }
    public string Reason { get; }
}
