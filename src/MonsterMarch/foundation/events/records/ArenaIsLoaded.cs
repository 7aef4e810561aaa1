namespace Core.Events;

/// <summary>A fighter was added or set into a cell, or the enemy team was created.</summary>
public sealed class ArenaIsLoaded
{
}
