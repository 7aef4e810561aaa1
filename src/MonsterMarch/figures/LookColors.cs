using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>One colour scheme of the fixed monster palette.</summary>
public readonly record struct LookColors(Color Body, Color Belly, Color Accent, Color Eye);
