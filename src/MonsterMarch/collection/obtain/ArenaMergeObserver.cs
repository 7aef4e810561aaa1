using Configuration;
using Core.Events;

namespace Core.CardCollection;

/// <summary>
/// Unlocks a card of its album the first time a merge makes its kind: one observer for the common album,
/// one for the epic album, since the melee chain makes an epic monster too.
/// </summary>
public sealed class ArenaMergeObserver : NewCardObserver
{
    public ArenaMergeObserver(ICardCollection cardCollection, CharactersHolder charactersHolder, CardRarity albumRarity)
        : base(cardCollection, charactersHolder, albumRarity) =>
        EventAggregator.Subscribe<CharactersMergedEvent>(OnCharacterMerged);

    public override void Dispose() => EventAggregator.Unsubscribe<CharactersMergedEvent>(OnCharacterMerged);

    private void OnCharacterMerged(object? sender, CharactersMergedEvent e) => OnCardEarned(e.SoldierType, e.Rarity, e.AttackType);
}
