namespace Core.Gameplay.ArenaLogic;

/// <summary>A display of how much life the enemy team has left.</summary>
public interface IBattleStatus
{
    void SetBattleStatus(float statusValue);
    void ResetStatus();
}
