/*
 * Turns a character descriptor into a common or an epic card, calling the matching widget template
 * once per card. The templates are looked up at creation time, so they must be set before the
 * albums are filled; a card made earlier has no widget for good.
 */
using Configuration;
using Core.Monsters;

namespace Core.CardCollection;

/// <summary>Builds a card and a fresh widget for it from a character descriptor.</summary>
public sealed class CardCreator : ICardCreator
{
    private readonly CardsHolder _cardsHolder;
    private readonly MonsterItemDatabase _monsterItemDatabase;
    private readonly MonsterStorageData _monsterStorageData;

    public CardCreator(CardsHolder cardsHolder, MonsterItemDatabase monsterItemDatabase, MonsterStorageData monsterStorageData)
    {
        _cardsHolder = cardsHolder;
        _monsterItemDatabase = monsterItemDatabase;
        _monsterStorageData = monsterStorageData;
    }

    /// <summary>
    /// The casts to int drop any fraction, so damage of 12.9 would show as 12.
    /// </summary>
    public ICard CreateCard(CharacterDescriptor descriptor, CardState state) =>
        new CharacterCard(descriptor.SoldierType, state, descriptor.CardRarity, descriptor.AttackType, (int)descriptor.Damage, (int)descriptor.HP,
            descriptor.CharacterImageLocked, descriptor.CharacterImageUnlocked, _cardsHolder.CommonCard?.Invoke(), descriptor.Name);

    /// <summary>
    /// Takes neither the descriptor's rarity nor its locked picture, unlike the common card.
    /// </summary>
    public IEpicCard CreateEpicCard(CharacterDescriptor descriptor, CardState state) =>
        new EpicCharacterCard(descriptor.SoldierType, state, descriptor.AttackType, (int)descriptor.Damage, (int)descriptor.HP,
            descriptor.CharacterImageUnlocked, _cardsHolder.EpicCard?.Invoke(), descriptor.Name, _monsterStorageData, _monsterItemDatabase);
}
