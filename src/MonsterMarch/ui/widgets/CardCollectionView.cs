namespace Core.CardCollection;

/// <summary>The album of the common cards.</summary>
public sealed class CardCollectionView : CardAlbumView<ICharacterCardView>
{
    public CardCollectionView(CardAlbumParts parts) : base(parts) { }
}
