namespace Configuration;

/// <summary>Fighter prices: a fighter of a kind costs BaseCost plus CostLevelCoefficient for every fighter of that kind bought before.</summary>
public sealed record AddFightersConfiguration(int BaseCost, int CostLevelCoefficient);
