using Configuration;

namespace Core.CardCollection;

/// <summary>An album of cards on a melee and a ranged tab.</summary>
public interface ICardCollection
{
    void InitCard(CharacterDescriptor descriptor);

    /// <summary>Unlocks the card of a kind on the tab of the attack type; the rarity is not used.</summary>
    void ActivateCard(CardRarity cardRarity, AttackerType attackType, TypeSolder typeSolder);

    bool CheckCardWasActivated(TypeSolder typeSolder, CardRarity cardRarity, AttackerType attackType);
    void ShowMeleeCards();
    void ShowRangerCards();
}
