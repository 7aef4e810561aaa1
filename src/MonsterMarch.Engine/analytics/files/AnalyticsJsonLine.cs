/*
 * Turns one event into a single JSON line, built in memory and returned without a line break.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MonsterMarch.Engine;

/// <summary>
/// One analytics event as a line of JSON: {"time":"…Z","event":"…","params":{…}} with the parameters in
/// the order given, whole numbers as numbers.
/// </summary>
public static class AnalyticsJsonLine
{
    /// <summary>
    /// Leaves non-Latin letters readable; quotes and line breaks are still escaped, so an event
    /// can't spill onto a second line.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(DateTime utc, string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var parameter in parameters) WriteValue(json, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // The buffer's array can be longer than what was written, hence the explicit length.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        // JSON has no NaN or infinity and WriteNumber throws on them, so such fractions become
        // null.
        if (parameter.Number is { } number) json.WriteNumber(parameter.Key, number);
        else if (parameter.Fraction is { } fraction && double.IsFinite(fraction)) json.WriteNumber(parameter.Key, fraction);
        else if (parameter.Fraction is not null) json.WriteNull(parameter.Key);
        else json.WriteString(parameter.Key, parameter.Text);
    }
}
