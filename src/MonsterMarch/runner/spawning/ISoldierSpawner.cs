namespace Core.Gameplay;

/// <summary>Creates arena fighters by kind for the enemy and the player, and bosses by index. The caller places them.</summary>
public interface ISoldierSpawner
{
    BaseFighterController? SpawnEnemySoldier(TypeSolder typeSolder);
    BaseFighterController? SpawnPlayerSoldier(TypeSolder typeSolder);
    BaseFighterController? SpawnBossSolder(int index);
}
