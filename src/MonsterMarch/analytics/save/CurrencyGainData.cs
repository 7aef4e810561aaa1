namespace Core.Analytics;

/// <summary>One report of coins gained.</summary>
public sealed class CurrencyGainData
{
    public string Currency = "";
    public string Source = "";
    public int Amount;

    /// <summary>Set by the analytics hub.</summary>
    public int Count;
}
