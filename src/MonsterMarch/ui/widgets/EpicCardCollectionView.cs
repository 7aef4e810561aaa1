namespace Core.CardCollection;

/// <summary>The album of the epic cards.</summary>
public sealed class EpicCardCollectionView : CardAlbumView<IEpicCharacterCardView>
{
    public EpicCardCollectionView(CardAlbumParts parts) : base(parts) { }
}
