/*
 * Keeps typed settings in a MemoryPreferences and mirrors them to one JSON file through
 * FileStorage. The constructor loads the file once, and from then on reads touch only memory.
 * Setters and deletes change memory and raise a dirty flag when something really changed; nothing
 * reaches the disk until Save is called. Save rebuilds the whole file from memory, so whatever
 * Load skipped is gone after the next successful write.
 */
using System.Text.Json.Nodes;

namespace MonsterMarch.Engine;

/// <summary>
/// Preferences kept in preferences.json in the data folder, grouped by type so an int stays an int.
/// A damaged file is logged and read as empty: losing settings is better than not starting.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// JSON has a single number type, so 2f is written as 2 and would look like an int when read
    /// back; the group name carries the type. Renaming a group makes Load skip the entries saved
    /// under the old name.
    /// </summary>
    private const string IntsGroup = "ints";
    private const string FloatsGroup = "floats";
    private const string StringsGroup = "strings";

    private readonly FileStorage _storage;
    private readonly MemoryPreferences _values = new();
    /// <summary>
    /// True while memory holds changes the file lacks. Load fills the values without raising it, so
    /// a start followed by Save writes nothing.
    /// </summary>
    private bool _dirty;

    public FilePreferences(FileStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        _storage = storage;
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <summary>
    /// Using |= keeps a change already pending: setting 5 over 5 returns false but does not clear
    /// the flag.
    /// </summary>
    public void SetInt(string key, int value) => _dirty |= _values.Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _dirty |= _values.Set(key, value);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value) => _dirty |= _values.Set(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll() => _dirty |= _values.Clear();

    /// <summary>Writes only if something changed; a failed write is logged and retried on the next Save.</summary>
    public void Save()
    {
        if (!_dirty) return;
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values.Values)
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                case float f: floats[key] = f; break;
                case string s: strings[key] = s; break;
            }
        }
        var root = new JsonObject { [IntsGroup] = ints, [FloatsGroup] = floats, [StringsGroup] = strings };
        try
        {
            _storage.WriteAllTextAtomic(FileName, JsonText.Write(root));
            // Reached only when the write did not throw, so a failure leaves the flag up.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder turned read-only: one line, and the values wait for the next save.
            Log.Warning($"saving {FileName} failed: {e.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"saving {FileName}");
        }
    }

    private void Load()
    {
        string? text;
        try
        {
            text = _storage.ReadAllText(FileName);
        }
        catch (Exception e)
        {
            Log.Warning($"could not read {FileName}, starting with defaults: {e.Message}");
            return;
        }
        if (text is null) return;
        var root = JsonText.ParseObject(text, FileName);
        if (root is null) return;
        bool skipped = false;
        foreach (var (group, node) in root)
        {
            if (node is not JsonObject entries || group is not (IntsGroup or FloatsGroup or StringsGroup))
            {
                skipped = true;
                continue;
            }
            foreach (var (key, entry) in entries)
            {
                // A JSON null, a nested object or an array is not a JsonValue and counts as
                // unreadable, as does 1.5 under ints.
                object? value = entry is JsonValue json ? Read(group, json) : null;
                // Set throws on a non-finite float, so it is filtered out here; otherwise one bad
                // entry would make the constructor fail. A key present in two groups ends with the
                // value read last.
                if (value is null || value is float f && !float.IsFinite(f)) skipped = true;
                else _values.Set(key, value);
            }
        }
        if (skipped) Log.Warning($"ignored unreadable entries in {FileName}");
    }

    private static object? Read(string group, JsonValue json) => group switch
    {
        IntsGroup when json.TryGetValue(out int i) => i,
        FloatsGroup when json.TryGetValue(out float f) => f,
        StringsGroup when json.TryGetValue(out string? s) => s,
        _ => null,
    };
}
