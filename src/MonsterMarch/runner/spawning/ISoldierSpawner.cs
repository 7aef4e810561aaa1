namespace Core.Gameplay;

/// <summary>
/// Creates arena fighters by kind for the enemy and the player, and bosses by index. Enemies and bosses
/// come with their hit points and damage times a strength, the level's wave. The caller places them.
/// </summary>
public interface ISoldierSpawner
{
    BaseFighterController? SpawnEnemySoldier(TypeSolder typeSolder, float strength = 1f);
    BaseFighterController? SpawnPlayerSoldier(TypeSolder typeSolder);

    /// <summary>Boss 1 is the first of the list; an index past the last boss gives the last one.</summary>
    BaseFighterController? SpawnBossSolder(int index, float strength = 1f);
}
