using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>A battle status display in the arena, with a hook for the player's win.</summary>
public abstract class BaseBattleStatusView : Behaviour, IBattleStatus
{
    public abstract void SetBattleStatus(float statusValue);

    public virtual void PlayerWinAction() { }

    public abstract void ResetStatus();
}
