using System.Text;

namespace MonsterMarch.Engine;

/// <summary>
/// Plain files in the data folder, addressed by bare file name so outside input can never name a path
/// outside it. Writes are atomic: a reader or a crash sees the old file or the new one, never half of one.
/// </summary>
public sealed class FileStorage
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _folder;
    private readonly GameThreadQueue _queue;
    private readonly bool _readsOnCallingThread;

    /// <param name="readsOnCallingThread">
    /// Reads before <see cref="ReadAllTextAsync"/> returns instead of on the thread pool, for a run without frames
    /// to keep smooth (headless): the completion then arrives at a frame the thread pool's speed cannot move.
    /// </param>
    public FileStorage(string folder, GameThreadQueue queue, bool readsOnCallingThread = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(queue);
        _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        _queue = queue;
        _readsOnCallingThread = readsOnCallingThread;
        Directory.CreateDirectory(_folder);
    }

    public string Folder => _folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null if there is no such file.</summary>
    public string? ReadAllText(string name)
    {
        string path = PathOf(name);
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads on the thread pool; onComplete runs on the game thread in a later frame, with null if the
    /// file is missing or unreadable (the error is logged as one warning).
    /// </summary>
    public void ReadAllTextAsync(string name, Action<string?> onComplete)
    {
        PathOf(name);
        ArgumentNullException.ThrowIfNull(onComplete);
        if (_readsOnCallingThread) ReadAndPost(name, onComplete);
        else Task.Run(() => ReadAndPost(name, onComplete));
    }

    private void ReadAndPost(string name, Action<string?> onComplete)
    {
        string? text = null;
        try
        {
            text = ReadAllText(name);
        }
        catch (Exception e)
        {
            Log.Warning($"could not read {name}: {e.Message}");
        }
        _queue.Post(() => onComplete(text));
    }

    public void WriteAllTextAtomic(string name, string text)
    {
        string target = PathOf(name);
        ArgumentNullException.ThrowIfNull(text);
        // Same folder so the final move is a rename on one file system, never a copy.
        string temp = Path.Combine(_folder, $".{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not remove {temp}: {cleanup.Message}");
            }
            throw;
        }
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    private string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name.Trim().Length == 0 || name == "." || name.Contains("..", StringComparison.Ordinal)
            || Path.IsPathRooted(name) || name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        }
        string path = Path.GetFullPath(Path.Combine(_folder, name));
        // Belt and braces against platform path quirks the checks above missed.
        if (!string.Equals(Path.GetDirectoryName(path), _folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        }
        return path;
    }
}
