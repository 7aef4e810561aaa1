namespace Core.CardCollection;

/// <summary>The saved identity of one unlocked card.</summary>
public sealed record CardDataDescriptor(TypeSolder SoldierType, CardRarity CardRarity, AttackerType AttackType);
