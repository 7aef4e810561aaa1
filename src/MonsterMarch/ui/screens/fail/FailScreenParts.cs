using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The fail screen's widgets, as its layout builds them.</summary>
public sealed record FailScreenParts(Button TryAgainButton, Text AddCoinsLevelFaild, CountUpText CoinsCount);
