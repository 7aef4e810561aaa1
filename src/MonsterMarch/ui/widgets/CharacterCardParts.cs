using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>A common card's widgets, as the card layout builds them.</summary>
public sealed record CharacterCardParts(CardTexts Texts, Image CharacterImage, GameObject CharacterDataPanel, GameObject LockImage);
