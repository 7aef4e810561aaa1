using System.Text.Json.Nodes;

namespace Core.Storage;

/// <summary>
/// The values of one object in a save section, read one by one: a missing or mistyped value is
/// dropped and a value out of its range is clamped, each with one warning that names the section and
/// the entry (its path inside the section).
/// </summary>
internal readonly struct SaveEntries
{
    private readonly string _sectionKey;
    private readonly string _path;

    public SaveEntries(JsonObject values, string sectionKey, string path = "")
    {
        Values = values;
        _sectionKey = sectionKey;
        _path = path;
    }

    public JsonObject Values { get; }

    /// <summary>The entries of an object inside this one, named by their path from the section.</summary>
    public SaveEntries Within(JsonObject values, string key) => new(values, _sectionKey, _path + key + "/");

    public void Repair(string key, string what) => SaveSection.Repair(_sectionKey, _path + key, what);

    /// <summary>
    /// A required whole number: false, reported, when it is missing or not a whole number; a number
    /// outside [min, max] is read as the nearest bound, reported.
    /// </summary>
    public bool TryReadCount(string key, int min, int max, out int value)
    {
        if (Values.ContainsKey(key)) return TryReadPresentCount(key, min, max, out value);
        value = 0;
        Repair(key, "missing; the current value is kept");
        return false;
    }

    /// <summary>As <see cref="TryReadCount"/> for a value older files may lack: absent is null, silently.</summary>
    public int? ReadOptionalCount(string key, int min, int max) =>
        Values.ContainsKey(key) && TryReadPresentCount(key, min, max, out int value) ? value : null;

    /// <summary>A required true or false; false, reported, when it is missing or of another kind.</summary>
    public bool TryReadFlag(string key, out bool value)
    {
        if (SaveSection.TryReadBool(Values, key, out value)) return true;
        Repair(key, $"{Quote(key)} is not true or false; ignored");
        return false;
    }

    /// <summary>A required enumeration value saved as its number; false, reported, for a number it does not define.</summary>
    public bool TryReadKind<T>(string key, out T value) where T : struct, Enum
    {
        if (SaveSection.TryReadEnum(Values, key, out value)) return true;
        Repair(key, $"{Quote(key)} is no {typeof(T).Name}; the current value is kept");
        return false;
    }

    private bool TryReadPresentCount(string key, int min, int max, out int value)
    {
        value = 0;
        if (!TryReadWhole(Values[key], out long read))
        {
            Repair(key, $"{Quote(key)} is not a whole number; the current value is kept");
            return false;
        }
        value = (int)Math.Clamp(read, min, max);
        if (value != read) Repair(key, $"{read} is out of range; read as {value}");
        return true;
    }

    private string Quote(string key) => Values.TryGetPropertyValue(key, out var node) ? SaveSection.Show(node) : "a missing value";

    // Whole numbers beyond the 32-bit range still have a safe reading: the nearest bound.
    private static bool TryReadWhole(JsonNode? node, out long value)
    {
        value = 0;
        if (node is not JsonValue json) return false;
        if (json.TryGetValue(out int small))
        {
            value = small;
            return true;
        }
        return json.TryGetValue(out value);
    }
}
