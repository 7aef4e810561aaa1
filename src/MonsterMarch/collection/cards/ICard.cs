namespace Core.CardCollection;

/// <summary>A card of the common album.</summary>
public interface ICard : IAlbumCard<ICharacterCardView>
{
    int Damage { get; }
    int HP { get; }

    /// <summary>Sprite id of the silhouette.</summary>
    string CardSpriteLocked { get; }

    /// <summary>Sprite id of the picture.</summary>
    string CardSpriteUnlocked { get; }

    string CardName { get; }
}
