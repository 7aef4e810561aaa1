namespace MonsterMarch.Engine;

/// <summary>The read-only content folder shipped with the game (levels, characters, catalogue, fonts).</summary>
public sealed class ContentFiles
{
    public ContentFiles(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The content folder next to the running program.</summary>
    public static ContentFiles BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string PathOf(string relative) => Path.Combine(Folder, relative);

    /// <summary>The text of a content file; a file that is not there is a <see cref="MissingContentFileException"/>.</summary>
    public string ReadText(string relative)
    {
        string path = PathOf(relative);
        if (!File.Exists(path)) throw new MissingContentFileException(relative, Folder);
        return File.ReadAllText(path);
    }
}
