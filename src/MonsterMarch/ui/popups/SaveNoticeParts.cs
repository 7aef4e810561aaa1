using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The save notice's widgets, as its layout builds them.</summary>
public sealed record SaveNoticeParts(Text Message, Button CloseButton);
