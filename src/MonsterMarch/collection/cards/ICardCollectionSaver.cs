namespace Core.CardCollection;

/// <summary>The unlocked cards of an album as the save file keeps them.</summary>
public interface ICardCollectionSaver
{
    void LoadActiveCards(List<CardDataDescriptor> cards);

    /// <summary>One entry per unlocked card: the melee tab first, then the ranged tab, each in the order the cards were added.</summary>
    List<CardDataDescriptor> GetActiveCards();
}
