/*
 * Supplies the shared album with common cards, each created locked through the card creator, so
 * that a card opens only by a later activation or load.
 */
using Configuration;

namespace Core.CardCollection;

/// <summary>The album of the common monsters, which merges unlock.</summary>
public sealed class CardCollection : CardAlbum<ICard, ICharacterCardView>
{
    private readonly ICardCreator _cardCreator;

    public CardCollection(ICardCollectionView<ICharacterCardView>? cardCollectionView, ICardCreator cardCreator) : base(cardCollectionView) =>
        _cardCreator = cardCreator;

    protected override ICard CreateLockedCard(CharacterDescriptor descriptor) => _cardCreator.CreateCard(descriptor, CardState.Locked);
}
