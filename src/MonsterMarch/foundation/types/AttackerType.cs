namespace Core;

/// <summary>Melee or ranged.</summary>
public enum AttackerType
{
    Infantryman = 0,
    Archer = 1,
}
