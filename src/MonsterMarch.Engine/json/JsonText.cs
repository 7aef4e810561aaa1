using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace MonsterMarch.Engine;

/// <summary>The one JSON setup for the game's files: indented, properties in declaration order, enums as numbers.</summary>
public static class JsonText
{
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Throws JsonException on malformed text; callers decide what a bad file means.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>The object in the text, or null (logged as a warning) when it is not a well-formed JSON object.</summary>
    public static JsonObject? ParseObject(string json, string? source = null)
    {
        string where = source is null ? "" : $" in {source}";
        try
        {
            if (JsonNode.Parse(json, documentOptions: ParseOptions) is JsonObject obj) return obj;
            Log.Warning($"expected a JSON object{where}");
        }
        catch (JsonException e)
        {
            Log.Warning($"bad JSON{where}: {e.Message}");
        }
        return null;
    }

    public static string Write(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.ToJsonString(Options);
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = true,
            IncludeFields = false,
            // The files are read by people and never embedded in HTML, so keep names like "Zoë" legible.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
