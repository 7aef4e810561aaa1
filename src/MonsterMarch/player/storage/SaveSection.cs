using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using MonsterMarch.Engine;

namespace Core.Storage;

/// <summary>
/// Typed reading of the save file's sections. A module reads every value of its section before it
/// changes anything, so a damaged section leaves the module at its defaults.
/// </summary>
internal static class SaveSection
{
    /// <summary>False when the key is absent; a present value that is not an object is reported as malformed.</summary>
    public static bool TryFind(JsonObject data, string key, [NotNullWhen(true)] out JsonObject? section)
    {
        section = null;
        if (!data.TryGetPropertyValue(key, out var node)) return false;
        section = node as JsonObject;
        if (section is null) WarnMalformed(key);
        return section is not null;
    }

    public static void WarnMalformed(string key) =>
        Log.Warning($"Save section \"{key}\" has missing or mistyped values; it is ignored and its defaults are kept");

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

    /// <summary>An optional value: null when absent; false only when present and mistyped.</summary>
    public static bool TryReadOptionalInt(JsonObject section, string key, out int? value)
    {
        value = null;
        if (!section.ContainsKey(key)) return true;
        if (!TryReadInt(section, key, out int read)) return false;
        value = read;
        return true;
    }
}
