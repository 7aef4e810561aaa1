using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The no-ad popup's widgets, as its layout builds them.</summary>
public sealed record NoAdsPopupParts(Button CloseButton);
