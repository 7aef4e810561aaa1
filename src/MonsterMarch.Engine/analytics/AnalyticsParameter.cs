/*
 * Stores a key with its value in one of three nullable slots, which readers test for non-null. The
 * private constructor leaves that choice to the Of overloads; an int argument takes the long one.
 */
using System.Globalization;

namespace MonsterMarch.Engine;

/// <summary>One named value of an analytics event: a whole number, a fraction or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string key, long? number, double? fraction, string? text)
    {
        Key = key;
        Number = number;
        Fraction = fraction;
        Text = text;
    }

    public string Key { get; }

    public long? Number { get; }

    public double? Fraction { get; }

    public string? Text { get; }

    public static AnalyticsParameter Of(string key, long number) => new(key, number, null, null);

    public static AnalyticsParameter Of(string key, double fraction) => new(key, null, fraction, null);

    public static AnalyticsParameter Of(string key, string text) => new(key, null, null, text);

    /// <summary>
    /// The invariant culture keeps the decimal point, so a fraction of 0.5 under "k" gives "k=0.5"
    /// on any machine.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Key}={(object?)Number ?? (object?)Fraction ?? Text}");
}
