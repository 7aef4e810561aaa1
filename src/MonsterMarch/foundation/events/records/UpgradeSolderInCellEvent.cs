using Core.Gameplay;

namespace Core.Events;

/// <summary>Two equal soldiers were dropped on each other. The input keeps one record and refills it.</summary>
public sealed class UpgradeSolderInCellEvent
{
    public AttackerType AttackerType;
    /// <summary>The kind of the two merged soldiers.</summary>
    public TypeSolder CurentlevelSolder;
    /// <summary>Index of the target cell.</summary>
    public int NumberCell;
    /// <summary>The dragged and the target fighter.</summary>
    public List<IFighter> FightersToDestroy = new();
}
