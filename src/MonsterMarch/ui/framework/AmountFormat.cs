using System.Globalization;

namespace Core.UI;

/// <summary>The short forms of coin amounts and prices: 2.5M, 1.50k, 999.</summary>
public static class AmountFormat
{
    private const int Million = 1_000_000;
    private const int Thousand = 1_000;

    /// <summary>Millions with one decimal, thousands with two, smaller amounts (and negative ones) as they are.</summary>
    public static string Format(int amount)
    {
        if (amount >= Million) return Millions(amount);
        if (amount >= Thousand) return Thousands(amount);
        return amount.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>A reward offer: "+" before thousands and smaller amounts, millions without a sign.</summary>
    public static string Offer(int amount)
    {
        if (amount >= Million) return Millions(amount);
        if (amount >= Thousand) return "+" + Thousands(amount);
        return "+" + amount.ToString(CultureInfo.CurrentCulture);
    }

    // Single precision on purpose: 999,999 becomes 1000.00k, as players have always seen it.
    private static string Millions(int amount) => ((float)amount / Million).ToString("F1", CultureInfo.CurrentCulture) + "M";

    private static string Thousands(int amount) => ((float)amount / Thousand).ToString("F2", CultureInfo.CurrentCulture) + "k";
}
