using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>The arena of one level: the player's and the enemy's grids of cells and their teams.</summary>
public class BattleArenaController : Behaviour
{
}
