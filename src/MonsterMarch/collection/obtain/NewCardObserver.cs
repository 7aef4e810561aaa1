using Configuration;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// Unlocks the card of a kind the first time the game reports it, and tells its listeners. An album
/// only holds cards of one rarity, so reports of the other rarity pass it by.
/// </summary>
public abstract class NewCardObserver : INewCardObserver, IDisposable
{
    private readonly ICardCollection _cardCollection;
    private readonly CharactersHolder _charactersHolder;
    private readonly CardRarity _albumRarity;

    protected NewCardObserver(ICardCollection cardCollection, CharactersHolder charactersHolder, CardRarity albumRarity)
    {
        _cardCollection = cardCollection;
        _charactersHolder = charactersHolder;
        _albumRarity = albumRarity;
    }

    public event Action<CharacterDescriptor>? AddCardToCollectionEvent;

    public abstract void Dispose();

    protected void OnCardEarned(TypeSolder soldierType, CardRarity rarity, AttackerType attackType)
    {
        if (rarity != _albumRarity) return;
        if (_cardCollection.CheckCardWasActivated(soldierType, rarity, attackType)) return;
        _cardCollection.ActivateCard(rarity, attackType, soldierType);
        // A kind without a card in the album has been logged by the album and stays unknown.
        if (!_cardCollection.CheckCardWasActivated(soldierType, rarity, attackType)) return;
        var descriptor = FindDescriptor(soldierType, rarity, attackType);
        if (descriptor == null)
        {
            Log.Error($"No player descriptor of {soldierType} ({rarity}, {attackType}) for its new card");
            return;
        }
        AddCardToCollectionEvent?.Invoke(descriptor);
    }

    private CharacterDescriptor? FindDescriptor(TypeSolder soldierType, CardRarity rarity, AttackerType attackType)
    {
        foreach (var descriptor in _charactersHolder.PlayerSoldiers)
            if (descriptor.CardRarity == rarity && descriptor.AttackType == attackType && descriptor.SoldierType == soldierType) return descriptor;
        return null;
    }
}
