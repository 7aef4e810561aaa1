using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>A battle status display in the arena, with hooks for the player's win and loss.</summary>
public abstract class BaseBattleStatusView : Behaviour, IBattleStatus
{
    public abstract void SetBattleStatus(float statusValue);

    public virtual void PlayerWinAction() { }

    public virtual void PlayerLoseAction() { }

    public abstract void ResetStatus();
}
