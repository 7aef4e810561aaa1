namespace Core.Events;

/// <summary>
/// The application goes to the background or quits; a save follows at once. What the player has done
/// since the last save point and would otherwise settle later is settled now, so that the save holds it.
/// </summary>
public sealed class ApplicationLeavingEvent
{
}
