using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The game's own layers: the arena's cells and floor, and the runner's squad.</summary>
public static class GameLayers
{
    public const int Cell = 8;
    public const int NavMeshSurface = 9;
    public const int Player = 10;

    /// <summary>Every layer by name, the engine's and these.</summary>
    public static readonly LayerNames Names = new((Cell, "Cell"), (NavMeshSurface, "NavMeshSurface"), (Player, "Player"));
}
