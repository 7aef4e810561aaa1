namespace Core.Events;

/// <summary>One team has no fighter left. The arena's observer keeps one record and refills it.</summary>
public sealed class FinishFightEvent
{
    /// <summary>True when the player's team won.</summary>
    public bool Win;
}
