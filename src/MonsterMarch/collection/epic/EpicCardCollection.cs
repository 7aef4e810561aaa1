/*
 * Supplies the shared album logic with the one step that is particular to epic cards: having the
 * card creator turn a descriptor into a card that starts out locked.
 */
using Configuration;

namespace Core.CardCollection;

/// <summary>The album of the epic monsters, which rewarded ads unlock.</summary>
public sealed class EpicCardCollection : CardAlbum<IEpicCard, IEpicCharacterCardView>
{
    private readonly ICardCreator _cardCreator;

    public EpicCardCollection(ICardCollectionView<IEpicCharacterCardView>? cardCollectionView, ICardCreator cardCreator) : base(cardCollectionView) =>
        _cardCreator = cardCreator;

    protected override IEpicCard CreateLockedCard(CharacterDescriptor descriptor) => _cardCreator.CreateEpicCard(descriptor, CardState.Locked);
}
