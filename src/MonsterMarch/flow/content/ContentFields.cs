using System.Numerics;
using System.Text.Json.Nodes;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>
/// Content reads beyond plain numbers and text: nested objects, optional lists, enum names,
/// colours and track positions. Every fault is a <see cref="ContentException"/>.
/// </summary>
internal static class ContentFields
{
    public static JsonObject Object(JsonObject obj, string key, string file, string entry) =>
        obj[key] as JsonObject
        ?? throw new ContentException(file, entry, obj.ContainsKey(key) ? $"\"{key}\" must be an object" : $"\"{key}\" is missing");

    public static JsonObject Item(JsonArray list, int index, string file, string entry) =>
        list[index] as JsonObject ?? throw new ContentException(file, entry, "is not an object");

    /// <summary>A list that may be left out; left out it is empty.</summary>
    public static JsonArray OptionalArray(JsonObject obj, string key, string file, string entry) =>
        obj.ContainsKey(key) ? ContentJson.Array(obj, key, file, entry) : new JsonArray();

    public static float Float(JsonObject obj, string key, string file, string entry, float fallback) =>
        obj.ContainsKey(key) ? ContentJson.Float(obj, key, file, entry) : fallback;

    public static float Positive(JsonObject obj, string key, string file, string entry)
    {
        float value = ContentJson.Float(obj, key, file, entry);
        if (!(value > 0f) || !float.IsFinite(value)) throw new ContentException(file, entry, $"\"{key}\" must be above 0");
        return value;
    }

    public static T Named<T>(JsonObject obj, string key, string file, string entry) where T : struct, Enum =>
        obj[key] is { } node ? NamedValue<T>(node, file, $"{entry}.{key}") : throw new ContentException(file, entry, $"\"{key}\" is missing");

    public static T Named<T>(JsonObject obj, string key, string file, string entry, T fallback) where T : struct, Enum =>
        obj.ContainsKey(key) ? Named<T>(obj, key, file, entry) : fallback;

    /// <summary>An enum value written by its name; numbers are refused so that content stays readable.</summary>
    public static T NamedValue<T>(JsonNode? node, string file, string entry) where T : struct, Enum
    {
        if (node is JsonValue value && value.TryGetValue(out string? name) && name.Length > 0 && char.IsLetter(name[0])
            && Enum.TryParse(name, ignoreCase: false, out T result) && Enum.IsDefined(result))
            return result;
        throw new ContentException(file, entry, $"\"{node}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    public static Color ReadColor(JsonObject obj, string key, string file, string entry)
    {
        string text = ContentJson.String(obj, key, file, entry);
        if (!Color.TryParseHex(text, out var color))
            throw new ContentException(file, entry, $"\"{key}\" must be a colour like \"#FF8A3D\", not \"{text}\"");
        return color;
    }

    public static Color ReadColor(JsonObject obj, string key, string file, string entry, Color fallback) =>
        obj.ContainsKey(key) ? ReadColor(obj, key, file, entry) : fallback;

    /// <summary>A point on the ground: "x" and "z" in world units, "y" optional and 0 by default.</summary>
    public static Vector3 Position(JsonObject obj, string file, string entry) =>
        new(ContentJson.Float(obj, "x", file, entry), Float(obj, "y", file, entry, 0f), ContentJson.Float(obj, "z", file, entry));
}
