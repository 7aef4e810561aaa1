namespace Core.Events;

/// <summary>The squad object was created and placed.</summary>
public sealed class PlayerSpawnEvent
{
}
