using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>How one level of the lobby's strip is drawn: its face, its rim and the colour of its number.</summary>
public sealed record StripCellStyle(Color Face, Color Rim, Color Number);
