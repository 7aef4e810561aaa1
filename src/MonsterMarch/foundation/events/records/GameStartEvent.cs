namespace Core.Events;

/// <summary>The start button of the lobby was pressed.</summary>
public sealed class GameStartEvent
{
}
