using Core.PlayerModule;

namespace Configuration;

/// <summary>Fighter prices: a fighter of a kind costs BaseCost plus CostLevelCoefficient for every fighter of that kind bought before.</summary>
public sealed record AddFightersConfiguration(int BaseCost, int CostLevelCoefficient)
{
    /// <summary>The price after <paramref name="paidBefore"/> paid fighters, worked out in 64 bits (two ints multiplied always fit) and clamped to what a balance holds.</summary>
    public int PriceAfter(int paidBefore) => MoneyRange.Clamp(BaseCost + (long)paidBefore * CostLevelCoefficient, "The fighter price");
}
