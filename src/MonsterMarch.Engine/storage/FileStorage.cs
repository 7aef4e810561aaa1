using System.Text;
using System.Text.RegularExpressions;

namespace MonsterMarch.Engine;

/// <summary>
/// Plain files in the data folder, addressed by bare file name so outside input can never name a path
/// outside it. Writes are atomic: a reader or a crash sees the old file or the new one, never half of one.
/// </summary>
public sealed partial class FileStorage : IFileStorage
{
    /// <summary>How often a file that is there but cannot be read is tried before giving up.</summary>
    public const int ReadAttempts = 4;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(150);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _folder;
    private readonly GameThreadQueue _queue;
    private readonly bool _readsOnCallingThread;

    /// <summary>Creates the folder if needed and removes what writes cut off by a crash left in it.</summary>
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
        RemoveInterruptedWrites();
    }

    public string Folder => _folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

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
    /// Reads on the thread pool, trying a held file again a few times; onComplete runs on the game thread
    /// in a later frame with what was found (the error of an unreadable file is logged as one warning).
    /// </summary>
    public void ReadAllTextAsync(string name, Action<FileRead> onComplete)
    {
        PathOf(name);
        ArgumentNullException.ThrowIfNull(onComplete);
        if (_readsOnCallingThread)
        {
            // No waiting on this thread: the attempts follow one another at once.
            FileRead read;
            bool again;
            int attempt = 0;
            do read = TryRead(name, ++attempt, out again);
            while (again);
            _queue.Post(() => onComplete(read));
            return;
        }
        Task.Run(async () =>
        {
            var read = await ReadRetrying(name).ConfigureAwait(false);
            _queue.Post(() => onComplete(read));
        });
    }

    public void WriteAllTextAtomic(string name, string text, string? backupName = null)
    {
        string target = PathOf(name);
        string? backup = backupName is null ? null : PathOf(backupName);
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
            // Replacing links the old file to the backup name before the rename, so the target never goes missing.
            if (backup != null && File.Exists(target)) File.Replace(temp, target, backup, ignoreMetadataErrors: true);
            else File.Move(temp, target, overwrite: true);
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

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    public void Copy(string name, string newName) => File.Copy(PathOf(name), PathOf(newName), overwrite: false);

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>A short reason, for the player, why a file that is there cannot be read.</summary>
    private static string ProblemOf(string name, Exception e) => e switch
    {
        UnauthorizedAccessException => $"access to {name} is denied",
        // Held with a lock: EWOULDBLOCK on Linux, a sharing or lock violation on Windows.
        IOException { HResult: 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021) } => $"{name} is in use by another program",
        _ => $"{name} can't be read",
    };

    // What a write cut off between its start and its rename leaves behind.
    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex InterruptedWriteName();

    // A file held by another program is often free again a moment later.
    private async Task<FileRead> ReadRetrying(string name)
    {
        for (int attempt = 1; ; attempt++)
        {
            var read = TryRead(name, attempt, out bool again);
            if (!again) return read;
            await Task.Delay(RetryDelay).ConfigureAwait(false);
        }
    }

    /// <summary>One attempt at a read; <paramref name="again"/> says a held file is worth another attempt.</summary>
    private FileRead TryRead(string name, int attempt, out bool again)
    {
        again = false;
        try
        {
            string? text = ReadAllText(name);
            return text is null ? FileRead.Missing : FileRead.Of(text);
        }
        catch (Exception e)
        {
            if (attempt < ReadAttempts && e is IOException or UnauthorizedAccessException)
            {
                again = true;
                return FileRead.Missing;
            }
            Log.Warning($"could not read {name} ({attempt} attempts): {e.Message}");
            return FileRead.Unreadable(ProblemOf(name, e));
        }
    }

    private void RemoveInterruptedWrites()
    {
        int removed = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(_folder, ".*.tmp"))
            {
                if (!InterruptedWriteName().IsMatch(Path.GetFileName(path))) continue;
                File.Delete(path);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start; nothing reads them.
            Log.Warning($"could not remove the temporary files of interrupted writes from {_folder}: {e.Message}");
        }
        if (removed > 0) Log.Info($"removed {removed} temporary files of interrupted writes from {_folder}");
    }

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
