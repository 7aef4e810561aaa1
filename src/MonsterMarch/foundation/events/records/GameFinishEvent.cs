namespace Core.Events;

/// <summary>The fight of this level is over; posted once per fight.</summary>
public sealed class GameFinishEvent
{
}
