namespace Core.Events;

/// <summary>The fight button was pressed.</summary>
public sealed class StartFightEvent
{
}
