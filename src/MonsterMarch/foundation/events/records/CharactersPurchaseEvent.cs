namespace Core.Events;

/// <summary>An epic monster was unlocked.</summary>
public sealed class CharactersPurchaseEvent
{
    public TypeSolder SoldierType;
    /// <summary>Always epic.</summary>
    public CardRarity Rarity;
    public AttackerType AttackType;
}
