using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

/// <summary>
/// A data folder on a disk that can fill up or refuse to be read: it does what the real folder does
/// until told otherwise. A full disk refuses every write and copy; a rename takes no room and still works.
/// </summary>
internal sealed class FaultyDisk : IFileStorage
{
    private readonly IFileStorage _folder;

    public FaultyDisk(IFileStorage folder) => _folder = folder;

    public bool IsFull { get; set; }

    /// <summary>When set, a file that is there reads as unreadable for this reason.</summary>
    public string? ReadProblem { get; set; }

    public string Folder => _folder.Folder;

    public bool Exists(string name) => _folder.Exists(name);

    public string? ReadAllText(string name) => _folder.ReadAllText(name);

    public void ReadAllTextAsync(string name, Action<FileRead> onComplete)
    {
        string? problem = ReadProblem;
        _folder.ReadAllTextAsync(name, read => onComplete(problem != null && read.Outcome == FileReadOutcome.Read ? FileRead.Unreadable(problem) : read));
    }

    public void WriteAllTextAtomic(string name, string text, string? backupName = null)
    {
        ThrowIfFull();
        _folder.WriteAllTextAtomic(name, text, backupName);
    }

    public void Move(string name, string newName) => _folder.Move(name, newName);

    public void Copy(string name, string newName)
    {
        ThrowIfFull();
        _folder.Copy(name, newName);
    }

    public void Delete(string name) => _folder.Delete(name);

    private void ThrowIfFull()
    {
        if (IsFull) throw new IOException("No space left on device");
    }
}
