namespace Core.Analytics;

/// <summary>One report of coins spent.</summary>
public sealed class CurrencySpentData
{
    public string Currency = "";
    public string Type = "";
    public string Item = "";
    public int Price;

    /// <summary>Set by the analytics hub.</summary>
    public int Count;
}
