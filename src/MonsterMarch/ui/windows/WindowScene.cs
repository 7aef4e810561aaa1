using Core.CardCollection;

namespace Core.UI;

/// <summary>The windows placed on the canvas, and what the albums need from the scene: their widgets and the card templates.</summary>
public sealed record WindowScene(
    IReadOnlyList<BaseView> Views,
    CardCollectionView CardCollectionView,
    EpicCardCollectionView EpicCardCollectionView,
    Func<ICharacterCardView> CommonCard,
    Func<IEpicCharacterCardView> EpicCard);
