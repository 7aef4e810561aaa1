namespace Core.CardCollection;

/// <summary>The album widget: one container of card widgets per tab, and the two tab pages.</summary>
public interface ICardCollectionView<in TWidget>
{
    void AddMeleeCard(TWidget card);
    void AddRangerCard(TWidget card);
    void ShowMeleeCards();
    void ShowRangerCards();
}
