using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>A card of the common album: the monster with its numbers, or while locked its silhouette under a lock.</summary>
public sealed class CharacterCardView : CardWidget, ICharacterCardView
{
    public const string LOCKED_NAME = "LOCKED";

    // Scene settings, handed over once by the layout.
    private readonly Image _characterImage;
    private readonly GameObject _characterDataPanel;
    private readonly GameObject _lockImage;

    /// <summary>Takes the card's widgets.</summary>
    public CharacterCardView(CharacterCardParts parts) : base(parts.Texts)
    {
        _characterImage = parts.CharacterImage;
        _characterDataPanel = parts.CharacterDataPanel;
        _lockImage = parts.LockImage;
    }

    public void SetCardState(CardState state, string picture)
    {
        bool unlocked = state == CardState.Unlocked;
        _characterDataPanel.SetActive(unlocked);
        _lockImage.SetActive(!unlocked);
        if (!unlocked) SetCharacterName(LOCKED_NAME);
        SetCharacterSprite(picture);
    }

    public void SetCharacterSprite(string picture) => _characterImage.SpriteId = picture;
}
