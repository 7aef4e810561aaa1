namespace MonsterMarch.Desktop;

/// <summary>Where the instanced shader takes each field of a <see cref="PartInstance"/>.</summary>
public readonly record struct InstanceLayout(int Row0, int Row1, int Row2, int Color, int Glow, int Emission);
