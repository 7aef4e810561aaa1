using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using MonsterMarch.Engine;

namespace Core.Storage;

/// <summary>
/// Typed reading of the save file's sections, entry by entry: a bad entry is dropped and a value out of
/// its range is clamped, each with one warning naming the section and the entry, so that the rest of
/// the section still loads. The warnings are counted, so that the save can keep the file as it was.
/// </summary>
internal static class SaveSection
{
    private const int ShownValueLength = 40;

    // A save loads on one thread from start to end; the count is that thread's.
    [ThreadStatic]
    private static int _repairs;

    /// <summary>How many entries the loads on this thread have dropped or changed so far.</summary>
    public static int Repairs => _repairs;

    /// <summary>False when the key is absent; a present value that is not an object is reported and ignored.</summary>
    public static bool TryFind(JsonObject data, string key, [NotNullWhen(true)] out JsonObject? section)
    {
        section = null;
        if (!data.TryGetPropertyValue(key, out var node)) return false;
        section = node as JsonObject;
        if (section is null) Repair(key, key, $"{Show(node)} is not a section; its values are ignored");
        return section is not null;
    }

    /// <summary>Reports an entry dropped or changed while loading: one warning, counted.</summary>
    public static void Repair(string sectionKey, string entry, string what)
    {
        _repairs++;
        Log.Warning($"Save section \"{sectionKey}\", entry \"{entry}\": {what}");
    }

    /// <summary>A value as the warnings quote it: its JSON, cut short.</summary>
    public static string Show(JsonNode? node)
    {
        string json = node?.ToJsonString() ?? "null";
        return json.Length <= ShownValueLength ? json : json[..ShownValueLength] + "…";
    }

    // A value of another JSON kind (a number in quotes, a fraction, 1 for true) does not convert.
    public static bool TryReadInt(JsonObject section, string key, out int value)
    {
        value = 0;
        return section[key] is JsonValue json && json.TryGetValue(out value);
    }

    public static bool TryReadBool(JsonObject section, string key, out bool value)
    {
        value = false;
        return section[key] is JsonValue json && json.TryGetValue(out value);
    }

    public static bool TryReadString(JsonObject section, string key, [NotNullWhen(true)] out string? value)
    {
        value = null;
        return section[key] is JsonValue json && json.TryGetValue(out value);
    }

    /// <summary>An enumeration saved as its number; a number the enumeration does not define is refused.</summary>
    public static bool TryReadEnum<T>(JsonObject section, string key, out T value) where T : struct, Enum
    {
        value = default;
        if (!TryReadInt(section, key, out int number) || !Enum.IsDefined(typeof(T), number)) return false;
        value = (T)Enum.ToObject(typeof(T), number);
        return true;
    }
}
