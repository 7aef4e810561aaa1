using Configuration;
using Core.Events;

namespace Core.CardCollection;

/// <summary>Unlocks an epic card when its monster is unlocked; each unlock is reported twice and counts once.</summary>
public sealed class EpicPurchaseObserver : NewCardObserver
{
    public EpicPurchaseObserver(ICardCollection cardCollection, CharactersHolder charactersHolder)
        : base(cardCollection, charactersHolder, CardRarity.Epic) =>
        EventAggregator.Subscribe<CharactersPurchaseEvent>(OnCharacterMerged);

    public override void Dispose() => EventAggregator.Unsubscribe<CharactersPurchaseEvent>(OnCharacterMerged);

    private void OnCharacterMerged(object? sender, CharactersPurchaseEvent e) => OnCardEarned(e.SoldierType, e.Rarity, e.AttackType);
}
