using Configuration;
using Core.Events;

namespace Core.CardCollection;

/// <summary>Unlocks a common card the first time a merge makes its kind.</summary>
public sealed class ArenaMergeObserver : NewCardObserver
{
    public ArenaMergeObserver(ICardCollection cardCollection, CharactersHolder charactersHolder)
        : base(cardCollection, charactersHolder, CardRarity.Common) =>
        EventAggregator.Subscribe<CharactersMergedEvent>(OnCharacterMerged);

    public override void Dispose() => EventAggregator.Unsubscribe<CharactersMergedEvent>(OnCharacterMerged);

    private void OnCharacterMerged(object? sender, CharactersMergedEvent e) => OnCardEarned(e.SoldierType, e.Rarity, e.AttackType);
}
