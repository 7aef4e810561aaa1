using Core.Gameplay;

namespace Core.Events;

/// <summary>The player dropped a soldier on the dismiss zone: it has left the team. The arena keeps one record and refills it.</summary>
public sealed class SoldierDismissedEvent
{
    public IFighter? Solder;
    /// <summary>Index of the cell it was taken from.</summary>
    public int NumberCell;
}
