using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>A card of the common album: the monster with its numbers, or while locked its silhouette under a lock.</summary>
public sealed class CharacterCardView : CardWidget, ICharacterCardView
{
    public const string LOCKED_NAME = "LOCKED";

    // Scene settings.
    internal Image _characterImage = null!;
    internal GameObject _characterDataPanel = null!;
    internal GameObject _lockImage = null!;

    public void SetCardState(CardState state, string picture)
    {
        bool unlocked = state == CardState.Unlocked;
        _characterDataPanel.SetActive(unlocked);
        _lockImage.SetActive(!unlocked);
        if (!unlocked) _characterName.Value = LOCKED_NAME;
        SetCharacterSprite(picture);
    }

    public void SetCharacterSprite(string picture) => _characterImage.SpriteId = picture;
}
