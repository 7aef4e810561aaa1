using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The card obtain window's widgets and the colours a card of each rarity is painted in, as its layout
/// builds them; <see cref="CollectionButtonRect"/> is the arena screen's collection button the card flies into.
/// </summary>
public sealed record CardObtainWindowParts(
    RectTransform Body,
    Image Background,
    Image CharacterSprite,
    Image CardBodySprite,
    Image ParamsPanelSprite,
    Color CommonBodySprite,
    Color CommonPanelSprite,
    Color EpicBodySprite,
    Color EpicPanelSprite,
    Text Hp,
    Text Damage,
    Text CharacterName,
    Button CloseButton,
    Button ContinueButton,
    RectTransform CollectionButtonRect);
