namespace Core.Monsters.Epic;

/// <summary>A request to an offer: which place asks, and whether the offer should move on.</summary>
public readonly record struct MonsterRequestData(bool IsNeedToUpdateItem, DisplayType DisplayType);
