namespace Core.CardCollection;

/// <summary>A card of the epic album; locked and unlocked cards show the same picture.</summary>
public interface IEpicCard : IAlbumCard<IEpicCharacterCardView>
{
    int Damage { get; }
    int HP { get; }

    /// <summary>Sprite id of the picture.</summary>
    string CardSprite { get; }

    string CardName { get; }
}
