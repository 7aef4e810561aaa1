namespace Core.Events;

/// <summary>One team has no fighter left.</summary>
public sealed class FinishFightEvent
{
    /// <summary>True when the player's team won.</summary>
    public bool Win;
}
