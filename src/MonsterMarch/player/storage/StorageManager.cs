using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// Saves and loads text in a file of the data folder or in the preferences store. File writes are
/// atomic, so a crash leaves the previous text or the new one.
/// </summary>
public sealed class StorageManager
{
    private readonly SavingPlace _savingPlace;
    private readonly IFileStorage _files;
    private readonly IPreferences _preferences;

    public StorageManager(SavingPlace savingPlace, IFileStorage files, IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(preferences);
        _savingPlace = savingPlace;
        _files = files;
        _preferences = preferences;
    }

    /// <summary>The folder that file paths must lie in.</summary>
    public string DataFolder => _files.Folder;

    public bool Save(string filePath, string data) => Save(filePath, data, _savingPlace);

    /// <summary>
    /// False when a file could not be written (one warning; the file keeps its previous content). With
    /// <paramref name="backupPath"/>, the file's previous content is kept there.
    /// </summary>
    public bool Save(string filePath, string data, SavingPlace place, string? backupPath = null)
    {
        if (place == SavingPlace.Preferences)
        {
            _preferences.SetString(filePath, data);
            return true;
        }
        try
        {
            _files.WriteAllTextAtomic(NameOf(filePath), data, backupPath is null ? null : NameOf(backupPath));
            Log.Info($"Saving complete, path: {filePath}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saving failed, path: {filePath}: {e.Message}");
            return false;
        }
    }

    public string Load(string filePath, Action<FileRead> onComplete) => Load(filePath, _savingPlace, onComplete);

    /// <summary>
    /// File: returns "" at once and calls <paramref name="onComplete"/> on the game thread in a later
    /// frame with what the read found. Preferences: returns the text at once and never calls
    /// <paramref name="onComplete"/>.
    /// </summary>
    public string Load(string filePath, SavingPlace place, Action<FileRead> onComplete)
    {
        if (place == SavingPlace.Preferences) return _preferences.GetString(filePath);
        Log.Info("[" + nameof(StorageManager) + "][LoadDataAsync] Open file");
        _files.ReadAllTextAsync(NameOf(filePath), onComplete);
        return "";
    }

    public bool Exists(string filePath) => Exists(filePath, _savingPlace);

    public bool Exists(string filePath, SavingPlace place) =>
        place == SavingPlace.Preferences ? _preferences.HasKey(filePath) : _files.Exists(NameOf(filePath));

    /// <summary>Renames a file of the data folder, keeping its bytes as they are; false (logged) if that failed.</summary>
    public bool Move(string filePath, string newFilePath) => TryFileOperation("move", filePath, newFilePath, _files.Move);

    /// <summary>Copies a file of the data folder byte for byte to a new file; false (logged) if that failed.</summary>
    public bool Copy(string filePath, string newFilePath) => TryFileOperation("copy", filePath, newFilePath, _files.Copy);

    private bool TryFileOperation(string verb, string filePath, string newFilePath, Action<string, string> operation)
    {
        try
        {
            operation(NameOf(filePath), NameOf(newFilePath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {verb} {filePath} to {newFilePath}: {e.Message}");
            return false;
        }
    }

    // File storage addresses plain names in its own folder, so that nothing can write outside it.
    private string NameOf(string filePath)
    {
        string full = Path.GetFullPath(filePath);
        if (!string.Equals(Path.GetDirectoryName(full), _files.Folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{filePath}' is not in the data folder {_files.Folder}", nameof(filePath));
        }
        return Path.GetFileName(full);
    }
}
