using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MonsterMarch.Engine;

/// <summary>Timing and allocation figures of one benchmark case, plus any case-specific figures.</summary>
public sealed record BenchResult(
    string CaseName,
    double MedianMs,
    double P99Ms,
    long AllocBytesPerFrame,
    IReadOnlyDictionary<string, double>? Extra = null)
{
    /// <summary>One JSON object on one line: the four fixed fields first, then the extra figures.</summary>
    public string ToJsonLine()
    {
        var sb = new StringBuilder(128);
        sb.Append("{\"case\":").Append(Quote(CaseName));
        sb.Append(",\"medianMs\":").Append(Number(Math.Round(MedianMs, 3)));
        sb.Append(",\"p99Ms\":").Append(Number(Math.Round(P99Ms, 3)));
        sb.Append(",\"allocBytesPerFrame\":").Append(AllocBytesPerFrame.ToString(CultureInfo.InvariantCulture));
        if (Extra != null)
        {
            foreach (var (name, value) in Extra)
                sb.Append(',').Append(Quote(name)).Append(':').Append(Number(value));
        }
        return sb.Append('}').ToString();
    }

    private static string Quote(string text) =>
        "\"" + JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString() + "\"";

    // JSON has no NaN or infinity.
    private static string Number(double value) =>
        double.IsFinite(value) ? value.ToString(CultureInfo.InvariantCulture) : "null";
}
