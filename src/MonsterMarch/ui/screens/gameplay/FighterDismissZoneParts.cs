using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The dismiss zone's face and the two colours it shows, as the gameplay layout builds them.</summary>
public sealed record FighterDismissZoneParts(Image Face, Color IdleColor, Color LitColor);
