using Core.CardCollection;
using Core.MVP;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>Builds the two album windows, the card obtain window and the monster window, all hidden.</summary>
internal static class WindowsLayout
{
    public static WindowScene Build(Transform canvas, RectTransform collectionButton)
    {
        var (collection, album) = CollectionWindowLayout.Build(canvas, "CardCollectionWindow", "CARDS", UiPalette.Ranged, Color.FromHex("#1D5FB0"),
            CardWidgetLayout.CommonSize, parts => new CardCollectionWindowView(parts), parts => new CardCollectionView(parts));
        var (epicCollection, epicAlbum) = CollectionWindowLayout.Build(canvas, "EpicCardCollectionWindow", "EPIC MONSTERS", UiPalette.Purple,
            Color.FromHex("#4B2A99"), CardWidgetLayout.EpicSize, parts => new EpicCardCollectionWindowView(parts),
            parts => new EpicCardCollectionView(parts));
        var obtain = CardObtainWindowLayout.Build(canvas, collectionButton);
        var monster = MonsterWindowLayout.Build(canvas);
        // The albums take each new card widget into the container of its tab.
        var commonStock = album.Transform;
        var epicStock = epicAlbum.Transform;
        return new WindowScene([collection, epicCollection, obtain, monster], album, epicAlbum,
            () => CardWidgetLayout.BuildCommon(commonStock), () => CardWidgetLayout.BuildEpic(epicStock));
    }
}
