namespace Core.Events;

/// <summary>The enemy team has been created.</summary>
public sealed class EnemiesWasLoaded
{
}
