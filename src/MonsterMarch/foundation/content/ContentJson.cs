/*
 * Turns content JSON into typed values, reporting each bad entry as a ContentException that
 * carries the file, entry and fault. ParseObject yields the root object, and the typed readers
 * then pull single keys from it. The scalar readers share Value, while monster kinds go through
 * KindValue. The file and entry arguments serve only the error message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;

namespace Configuration;

/// <summary>Typed reads from content JSON that fail with a message a content author understands.</summary>
public static class ContentJson
{
    // A key written twice is an authoring slip; the second one must not silently win.
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    public static JsonObject ParseObject(string json, string file)
    {
        try
        {
            // A root that is a list, a scalar or a literal null fails the cast and gets this
            // message; the catch below lets it through, since it takes only JsonException.
            return JsonNode.Parse(json, documentOptions: ParseOptions) as JsonObject ?? throw new ContentException(file, "file", "must hold one JSON object");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "file", $"is not valid JSON ({e.Message})");
        }
    }

    public static JsonArray Array(JsonObject obj, string key, string file, string entry) =>
        obj[key] as JsonArray ?? throw new ContentException(file, entry, $"\"{key}\" must be a list");

    public static string String(JsonObject obj, string key, string file, string entry) =>
        Value<string>(obj, key, file, entry, "text");

    public static int Int(JsonObject obj, string key, string file, string entry) =>
        Value<int>(obj, key, file, entry, "whole number");

    /// <summary>
    /// The fallback covers an absent key only: a key present with null or 2.5 still throws.
    /// </summary>
    public static int Int(JsonObject obj, string key, string file, string entry, int fallback) =>
        obj.ContainsKey(key) ? Int(obj, key, file, entry) : fallback;

    public static float Float(JsonObject obj, string key, string file, string entry) =>
        Value<float>(obj, key, file, entry, "number");

    /// <summary>
    /// The key is appended to the entry, so the message points at the exact field.
    /// </summary>
    public static TypeSolder Kind(JsonObject obj, string key, string file, string entry) =>
        obj[key] is { } node ? KindValue(node, file, $"{entry}.{key}") : throw Missing(file, entry, key);

    /// <summary>A monster kind by its name, for example "Th_Red".</summary>
    public static TypeSolder KindValue(JsonNode? node, string file, string entry)
    {
        // Enum.TryParse also accepts numeric text, so IsDefined is needed to reject a number that
        // matches no kind.
        if (node is JsonValue value && value.TryGetValue(out string? name) && Enum.TryParse(name, ignoreCase: false, out TypeSolder kind) && Enum.IsDefined(kind))
            return kind;
        throw new ContentException(file, entry, $"\"{node}\" is not a monster kind");
    }

    private static T Value<T>(JsonObject obj, string key, string file, string entry, string what)
    {
        // The indexer gives null both for an absent key and for an explicit JSON null, so both are
        // reported as missing.
        if (obj[key] is not JsonValue value) throw Missing(file, entry, key);
        if (value.TryGetValue(out T? result) && result != null) return result;
        throw new ContentException(file, entry, $"\"{key}\" must be a {what}");
    }

    private static ContentException Missing(string file, string entry, string key) =>
        new(file, entry, $"\"{key}\" is missing");
}
