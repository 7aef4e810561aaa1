using System.Globalization;

namespace MonsterMarch.Autoplay;

/// <summary>Reads a coin amount back from its short form on the screen: "999", "1.50k", "2.5M".</summary>
internal static class ShownAmount
{
    public static bool TryRead(string text, out float amount)
    {
        amount = 0f;
        if (text.Length == 0) return false;
        float unit = text[^1] switch
        {
            'k' => 1_000f,
            'M' => 1_000_000f,
            _ => 1f,
        };
        var digits = unit > 1f ? text.AsSpan(0, text.Length - 1) : text.AsSpan();
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.CurrentCulture, out float value)) return false;
        amount = value * unit;
        return true;
    }
}
