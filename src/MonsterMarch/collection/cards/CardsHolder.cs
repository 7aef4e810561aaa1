namespace Core.CardCollection;

/// <summary>The templates of the card widgets; unset while the albums have no widgets.</summary>
public sealed class CardsHolder
{
    public Func<ICharacterCardView>? CommonCard;
    public Func<IEpicCharacterCardView>? EpicCard;
}
