namespace Core.CardCollection;

/// <summary>What an album needs of a card, common or epic: its place, its state and its widget.</summary>
public interface IAlbumCard<out TWidget> where TWidget : class
{
    TypeSolder TypeSolder { get; }
    CardRarity CardRarity { get; }
    CardState CardState { get; }
    AttackerType AttackType { get; }

    /// <summary>Null while the album has no widgets to show cards with.</summary>
    TWidget? CharacterCardView { get; }

    void SetCardState(CardState state);
}
