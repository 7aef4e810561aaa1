using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The game's own layers: the arena's cells and floor, and the runner's soldiers and their platform.</summary>
public static class GameLayers
{
    public const int Cell = 8;
    public const int NavMeshSurface = 9;
    /// <summary>The runner's soldiers.</summary>
    public const int Player = 10;

    /// <summary>The squad's platform, which picks up strays on the Player layer.</summary>
    public const int Platform = 11;

    /// <summary>Every layer by name, the engine's and these.</summary>
    public static readonly LayerNames Names = new((Cell, "Cell"), (NavMeshSurface, "NavMeshSurface"), (Player, "Player"), (Platform, "Platform"));

    /// <summary>
    /// Soldiers never touch one another: a crowd of thousands stands on one spot, and its members have
    /// nothing to say to each other. Cells and the arena's floor are only aimed at by taps, so they
    /// touch nothing at all.
    /// </summary>
    public static void SetUpCollisions(PhysicsWorld physics)
    {
        physics.Collisions.Ignore(Player, Player);
        physics.Collisions.IgnoreAll(Cell);
        physics.Collisions.IgnoreAll(NavMeshSurface);
    }
}
