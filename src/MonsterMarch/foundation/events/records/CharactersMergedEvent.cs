namespace Core.Events;

/// <summary>A merged fighter has been created.</summary>
public sealed class CharactersMergedEvent
{
    /// <summary>The kind produced.</summary>
    public TypeSolder SoldierType;
    public CardRarity Rarity;
    public AttackerType AttackType;
}
