namespace Core.Gameplay;

/// <summary>A fighter of the enemy team, bosses included.</summary>
public sealed class EnemyFighterController : BaseFighterController
{
    public override ArenaTeam ArenaTeam => ArenaTeam.Enemy;
}
