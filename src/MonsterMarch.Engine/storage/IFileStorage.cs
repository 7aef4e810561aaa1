namespace MonsterMarch.Engine;

/// <summary>
/// Plain files in one folder, addressed by bare file name. <see cref="FileStorage"/> is the real one;
/// tests put a failing disk in front of it.
/// </summary>
public interface IFileStorage
{
    /// <summary>The folder, as a full path without a trailing separator.</summary>
    string Folder { get; }

    bool Exists(string name);

    /// <summary>The file's text, or null if there is no such file.</summary>
    string? ReadAllText(string name);

    /// <summary>
    /// Reads on the thread pool, retrying a file that is there but cannot be read yet; onComplete runs on
    /// the game thread in a later frame.
    /// </summary>
    void ReadAllTextAsync(string name, Action<FileRead> onComplete);

    /// <summary>
    /// Replaces the file so that a reader or a crash sees the old text or the new one, never half of one.
    /// With <paramref name="backupName"/>, the previous file, if any, is kept under that name.
    /// </summary>
    void WriteAllTextAtomic(string name, string text, string? backupName = null);

    /// <summary>Renames a file, keeping its bytes; never over an existing file.</summary>
    void Move(string name, string newName);

    /// <summary>Copies a file's bytes to a new file; never over an existing file.</summary>
    void Copy(string name, string newName);

    void Delete(string name);
}
