namespace Configuration;

/// <summary>The game's general configuration asset; registered for lookup, its values are not read by the game.</summary>
public sealed class GameConfiguration
{
}
