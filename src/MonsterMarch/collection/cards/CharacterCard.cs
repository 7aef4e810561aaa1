/*
 * Holds one common card's data and pushes each state change to its widget through a private event.
 * The constructor subscribes the widget and fills in its texts, then sends the starting state;
 * later changes come through SetCardState. Without a widget the card still keeps its state.
 */
namespace Core.CardCollection;

/// <summary>A common card: its stats and pictures are fixed, only its state changes, and its widget follows.</summary>
public sealed class CharacterCard : ICard
{
    private event Action<CardState, string>? _cardStateChangedEvent;

    public CharacterCard(TypeSolder typeSolder, CardState cardState, CardRarity cardRarity, AttackerType attackType, int damage, int hp,
        string cardSpriteLocked, string cardSpriteUnlocked, ICharacterCardView? characterCardView, string cardName)
    {
        TypeSolder = typeSolder;
        CardState = cardState;
        CardRarity = cardRarity;
        AttackType = attackType;
        Damage = damage;
        HP = hp;
        CardSpriteLocked = cardSpriteLocked;
        CardSpriteUnlocked = cardSpriteUnlocked;
        CharacterCardView = characterCardView;
        CardName = cardName;
        if (characterCardView == null) return;
        // Must precede the SetCardState call below, or the widget would miss the starting state
        // and picture.
        _cardStateChangedEvent += characterCardView.SetCardState;
        characterCardView.SetCharacterName(cardName);
        characterCardView.SetDamage(damage);
        characterCardView.SetHP(hp);
        SetCardState(cardState);
    }

    public TypeSolder TypeSolder { get; }
    public CardRarity CardRarity { get; }
    public CardState CardState { get; private set; }
    public AttackerType AttackType { get; }
    public int Damage { get; }
    public int HP { get; }
    public string CardSpriteLocked { get; }
    public string CardSpriteUnlocked { get; }
    public ICharacterCardView? CharacterCardView { get; }
    public string CardName { get; }

    /// <summary>
    /// Does not compare with the old state, so setting the same state again repeats the widget
    /// update.
    /// </summary>
    public void SetCardState(CardState state)
    {
        CardState = state;
        string picture = CardSpriteLocked;
        if (state == CardState.Unlocked)
        {
            picture = CardSpriteUnlocked;
            // A locked widget shows "LOCKED" in place of the name.
            CharacterCardView?.SetCharacterName(CardName);
        }
        // The widget gets the state together with its matching picture; with no widget subscribed
        // the event is null and nothing is called.
        _cardStateChangedEvent?.Invoke(state, picture);
    }
}
