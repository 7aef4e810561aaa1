using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The rating dialog's widgets, as its layout builds them.</summary>
public sealed record RatingDialogParts(Button[] Stars, Image[] StarFaces, Button RateButton, Button NotNowButton);
