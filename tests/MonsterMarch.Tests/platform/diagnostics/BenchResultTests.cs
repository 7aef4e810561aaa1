/*
 * Checks the single JSON line that BenchResult writes: fixed fields first, extras after them, and
 * numbers that do not depend on the culture. It runs under a culture with swapped separators, then
 * reads the line both as text and as parsed JSON.
 */
using System.Globalization;
using System.Text.Json;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Diagnostics;

public class BenchResultTests
{
    [Fact]
    public void A_line_holds_the_four_fixed_fields_first_then_the_extras_in_invariant_numbers()
    {
        var previous = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With a comma as the decimal separator, culture-dependent formatting would write 1,235
        // and break the JSON.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            // JSON has no number for NaN, so that field is expected as null and must not be
            // dropped.
            var extras = new Dictionary<string, double> { ["colliders"] = 2000, ["ratio"] = 0.25, ["broken"] = double.NaN };
            string line = new BenchResult("physics \"big\"", 1.23456, 20.5, 1234567, extras).ToJsonLine();
            string bare = new BenchResult("demo", 0.5, 0.75, 0).ToJsonLine();

            Assert.DoesNotContain('\n', line);
            // 1.23456 is rounded to three decimals; the comma after it proves that no more digits
            // follow.
            Assert.Contains("\"medianMs\":1.235,", line, StringComparison.Ordinal);
            using var doc = JsonDocument.Parse(line);
            var fields = doc.RootElement.EnumerateObject().ToArray();
            Assert.Equal(["case", "medianMs", "p99Ms", "allocBytesPerFrame", "colliders", "ratio", "broken"], fields.Select(f => f.Name));
            Assert.Equal("physics \"big\"", fields[0].Value.GetString());
            Assert.Equal(1.235, fields[1].Value.GetDouble());
            Assert.Equal(20.5, fields[2].Value.GetDouble());
            Assert.Equal(1234567, fields[3].Value.GetInt64());
            Assert.Equal(2000, fields[4].Value.GetDouble());
            Assert.Equal(0.25, fields[5].Value.GetDouble());
            Assert.Equal(JsonValueKind.Null, fields[6].Value.ValueKind);
            Assert.Equal("{\"case\":\"demo\",\"medianMs\":0.5,\"p99Ms\":0.75,\"allocBytesPerFrame\":0}", bare);
        }
        finally
        {
            // Put back even when an assertion fails, so that the altered culture does not leak
            // into other code.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
