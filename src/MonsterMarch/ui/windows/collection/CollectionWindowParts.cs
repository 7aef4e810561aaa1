using MonsterMarch.Engine;

namespace Core.MVP;

/// <summary>An album window's widgets, as its layout builds them.</summary>
public sealed record CollectionWindowParts(Button CloseButton, Button BackgroundButton, Toggle MeleeCardsTab, Toggle RangeCardsTab);
