/*
 * Stores settings of three types in one dictionary, so a key has one value and one type at a time.
 * The typed setters go through Set, which validates and reports whether anything changed;
 * FilePreferences uses that result, and those of Remove and Clear, to decide whether a save is
 * due. Getters fall back to the default when the key is absent or holds another type.
 */
namespace MonsterMarch.Engine;

/// <summary>Preferences held in memory only; also the value store behind FilePreferences.</summary>
public sealed class MemoryPreferences : IPreferences
{
    // Values are boxed int, float or string; the box's type is the value's type.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// The live dictionary rather than a copy, so no key may be added while it is being enumerated.
    /// </summary>
    internal IEnumerable<KeyValuePair<string, object>> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Find(key) is float value ? value : defaultValue;

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => Find(key) is string value ? value : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => Find(key) is not null;

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll() => Clear();

    public void Save()
    {
    }

    /// <summary>True if the stored value changed.</summary>
    internal bool Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (value is float f && !float.IsFinite(f)) throw new ArgumentOutOfRangeException(nameof(value), f, "must be finite");
        if (value is not (int or float or string)) throw new ArgumentException("only int, float and string are stored", nameof(value));
        // Equals on boxed values also compares the type: 1f over a stored int 1 counts as a change
        // and replaces it.
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return false;
        _values[key] = value;
        return true;
    }

    internal bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.Remove(key);
    }

    internal bool Clear()
    {
        if (_values.Count == 0) return false;
        _values.Clear();
        return true;
    }

    /// <summary>
    /// Null means the key is absent, since Set refuses null values.
    /// </summary>
    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }
}
