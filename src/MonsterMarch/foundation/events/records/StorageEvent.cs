namespace Core.Events;

/// <summary>The player data should be written now.</summary>
public sealed class StorageEvent
{
}
