namespace Core.Gameplay.ArenaLogic;

/// <summary>Passes the enemies' remaining life, as a fraction, to the arena's battle status display.</summary>
public interface IBattleStatusController
{
    void SetBattleStatus01(float statusValue);
}
