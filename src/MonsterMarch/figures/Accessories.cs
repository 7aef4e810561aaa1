namespace Core.Figures;

/// <summary>The extra parts a monster wears; any combination.</summary>
[Flags]
public enum Accessories
{
    None = 0,
    Horns = 1 << 0,
    Ears = 1 << 1,
    Spikes = 1 << 2,
    Tail = 1 << 3,
    Wings = 1 << 4,
    Crown = 1 << 5,
    Antenna = 1 << 6,
}
