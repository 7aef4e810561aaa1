using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// The album widget: one container of card widgets per tab, and the two tab pages of which one shows.
/// A card widget is a scene object; it is moved into its tab's container when the album receives it.
/// </summary>
public abstract class CardAlbumView<TWidget> : UiBehaviour, ICardCollectionView<TWidget> where TWidget : class
{
    // Scene settings, handed over once by the layout.
    private readonly RectTransform _meleeCardsRoot;
    private readonly RectTransform _rangerCardsRoot;
    private readonly GameObject _meleeTabContent;
    private readonly GameObject _rangerTabContent;

    /// <summary>Takes the album's containers and pages.</summary>
    protected CardAlbumView(CardAlbumParts parts)
    {
        _meleeCardsRoot = parts.MeleeCardsRoot;
        _rangerCardsRoot = parts.RangerCardsRoot;
        _meleeTabContent = parts.MeleeTabContent;
        _rangerTabContent = parts.RangerTabContent;
    }

    public void AddMeleeCard(TWidget card) => Place(card, _meleeCardsRoot);

    public void AddRangerCard(TWidget card) => Place(card, _rangerCardsRoot);

    public void ShowMeleeCards()
    {
        _meleeTabContent.SetActive(true);
        _rangerTabContent.SetActive(false);
    }

    public void ShowRangerCards()
    {
        _rangerTabContent.SetActive(true);
        _meleeTabContent.SetActive(false);
    }

    private static void Place(TWidget card, RectTransform root)
    {
        if (card is not UiBehaviour widget)
        {
            Log.Warning($"The album cannot show a {card.GetType().Name}: it is no widget");
            return;
        }
        widget.Transform.SetParent(root.Transform, worldPositionStays: false);
        widget.RectTransform.LocalScale = System.Numerics.Vector2.One;
    }
}
