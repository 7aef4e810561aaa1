namespace MonsterMarch.Engine;

/// <summary>A file the game asked for is not in the content folder.</summary>
public sealed class MissingContentFileException : FileNotFoundException
{
    public MissingContentFileException(string relativePath, string folder)
        : base($"{relativePath} is missing from {folder}", Path.Combine(folder, relativePath))
    {
        RelativePath = relativePath;
        Folder = folder;
    }

    /// <summary>The path the game asked for, relative to <see cref="Folder"/>.</summary>
    public string RelativePath { get; }

    public string Folder { get; }
}
