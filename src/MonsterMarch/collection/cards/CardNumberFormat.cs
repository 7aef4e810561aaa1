using System.Globalization;

namespace Core.CardCollection;

/// <summary>Hit points and damage on cards: 2.0M, 1.5k, 1k, 999.</summary>
public static class CardNumberFormat
{
    public static string Short(int n)
    {
        // The device's culture gives the decimal separator.
        var culture = CultureInfo.CurrentCulture;
        if (n >= 1_000_000) return (n / 1_000_000d).ToString("F1", culture) + "M";
        if (n >= 1_000) return (n / 1_000d).ToString("0.#", culture) + "k";
        return n.ToString(culture);
    }
}
