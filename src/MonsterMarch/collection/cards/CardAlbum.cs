/*
 * Keeps two insertion-ordered dictionaries, one for infantrymen and one for every other attack
 * type, and looks cards up by soldier type within them. InitCard has to run for a kind before
 * ActivateCard, loading or the queries can find it. Unlocking goes through the card itself, which
 * holds the state, while the optional view only receives widgets and tab switches. Saving collects
 * the unlocked cards, and loading unlocks them again one by one.
 */
using Configuration;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// The album logic shared by the common and the epic collection: one card per kind on the tab of
/// its attack type, kept in the order the cards were added.
/// </summary>
public abstract class CardAlbum<TCard, TWidget> : ICardCollection, ICardCollectionSaver
    where TCard : IAlbumCard<TWidget>
    where TWidget : class
{
    private readonly OrderedDictionary<TypeSolder, TCard> _meleeCards = new();
    private readonly OrderedDictionary<TypeSolder, TCard> _rangerCards = new();
    private readonly ICardCollectionView<TWidget>? _cardCollectionView;

    protected CardAlbum(ICardCollectionView<TWidget>? cardCollectionView) => _cardCollectionView = cardCollectionView;

    protected abstract TCard CreateLockedCard(CharacterDescriptor descriptor);

    public void InitCard(CharacterDescriptor descriptor)
    {
        // The card and its widget are built before the duplicate check, so a rejected second
        // card's widget never reaches the view.
        var card = CreateLockedCard(descriptor);
        bool melee = card.AttackType == AttackerType.Infantryman;
        if (!(melee ? _meleeCards : _rangerCards).TryAdd(card.TypeSolder, card))
        {
            Log.Error($"Two {card.AttackType} cards of {card.TypeSolder}; the second one is left out of the album");
            return;
        }
        if (card.CharacterCardView is not { } widget) return;
        if (melee) _cardCollectionView?.AddMeleeCard(widget);
        else _cardCollectionView?.AddRangerCard(widget);
    }

    /// <summary>
    /// The rarity plays no part in the lookup; an unknown card is only logged and changes nothing.
    /// </summary>
    public void ActivateCard(CardRarity cardRarity, AttackerType attackType, TypeSolder typeSolder)
    {
        if (TryGetCard(typeSolder, attackType, out var card)) card.SetCardState(CardState.Unlocked);
        else Log.Warning($"No {typeSolder} card among the {attackType} cards of the {GetType().Name}");
    }

    public bool CheckCardWasActivated(TypeSolder typeSolder, CardRarity cardRarity, AttackerType attackType) =>
        TryGetCard(typeSolder, attackType, out var card) && card.CardState == CardState.Unlocked;

    /// <summary>Whether the album has a card of the kind on the tab of the attack type.</summary>
    public bool HoldsCard(TypeSolder typeSolder, AttackerType attackType) => TryGetCard(typeSolder, attackType, out _);

    public void ShowMeleeCards() => _cardCollectionView?.ShowMeleeCards();

    public void ShowRangerCards() => _cardCollectionView?.ShowRangerCards();

    /// <summary>
    /// Melee cards come first, then ranger cards, each in the order added, which fixes their
    /// positions in the save.
    /// </summary>
    public List<CardDataDescriptor> GetActiveCards()
    {
        var active = new List<CardDataDescriptor>();
        AddUnlocked(_meleeCards, active);
        AddUnlocked(_rangerCards, active);
        return active;
    }

    /// <summary>
    /// Loading only unlocks: cards missing from the list keep their state, so starting cards
    /// granted earlier stay unlocked.
    /// </summary>
    public void LoadActiveCards(List<CardDataDescriptor> cards)
    {
        foreach (var card in cards) ActivateCard(CardRarity.Common, card.AttackType, card.SoldierType);
    }

    /// <summary>
    /// When this returns false the card is unset and must not be used.
    /// </summary>
    private bool TryGetCard(TypeSolder typeSolder, AttackerType attackType, out TCard card) =>
        (attackType == AttackerType.Infantryman ? _meleeCards : _rangerCards).TryGetValue(typeSolder, out card!);

    private static void AddUnlocked(OrderedDictionary<TypeSolder, TCard> cards, List<CardDataDescriptor> active)
    {
        foreach (var card in cards.Values)
            if (card.CardState == CardState.Unlocked) active.Add(new CardDataDescriptor(card.TypeSolder, card.CardRarity, card.AttackType));
    }
}
