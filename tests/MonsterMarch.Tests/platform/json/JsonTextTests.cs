/*
 * Pins down the JSON text the engine writes and what it accepts back. Typed objects go through
 * Serialize and Deserialize, loose nodes through Write and ParseObject; the typed reader throws on
 * bad text, while ParseObject returns null and logs a warning.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class JsonTextTests
{
    [Fact]
    public void Serialize_is_indented_in_declaration_order_with_numeric_enums_and_no_fields()
    {
        var sample = new JsonSample { Hidden = 5, Zeta = "Zoë <3", Day = DayOfWeek.Friday, Alpha = 2 };

        string json = JsonText.Serialize(sample);

        // Friday is written as 5, and "ë" and "<" stay unescaped. Line endings are normalised so
        // the comparison holds on every platform.
        Assert.Equal("{\n  \"Zeta\": \"Zoë <3\",\n  \"Day\": 5,\n  \"Alpha\": 2\n}", json.ReplaceLineEndings("\n"));
        var back = JsonText.Deserialize<JsonSample>(json)!;
        // Hidden was 5 but comes back as 0, because the field was never written.
        Assert.Equal(("Zoë <3", DayOfWeek.Friday, 2, 0), (back.Zeta, back.Day, back.Alpha, back.Hidden));
    }

    [Fact]
    public void Deserialize_throws_on_malformed_text() =>
        Assert.ThrowsAny<JsonException>(() => JsonText.Deserialize<JsonSample>("{\"Zeta\": "));

    [Fact]
    public void Write_keeps_insertion_order()
    {
        var node = new JsonObject { ["z"] = 1, ["a"] = new JsonArray(true, "x"), ["m"] = null };
        string json = JsonText.Write(node);
        Assert.Equal("{\n  \"z\": 1,\n  \"a\": [\n    true,\n    \"x\"\n  ],\n  \"m\": null\n}", json.ReplaceLineEndings("\n"));
        Assert.Equal(["z", "a", "m"], JsonText.ParseObject(json)!.Select(p => p.Key));
    }

    /// <summary>
    /// Valid JSON of another kind, such as an array, a number or null, is refused as well, and so
    /// is a repeated key, even in a nested object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\": 1,}")]
    [InlineData("[1]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    [InlineData("{\"a\": {\"b\": 1, \"b\": 2}}")]
    public void ParseObject_gives_null_and_a_warning_for_anything_but_a_clean_object(string text)
    {
        using var capture = LogCapture.Start();
        Assert.Null(JsonText.ParseObject(text, "roster.json"));
        Assert.True(capture.Contains(LogLevel.Warning, "roster.json"));
    }
}
