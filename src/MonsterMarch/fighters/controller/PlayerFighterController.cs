namespace Core.Gameplay;

/// <summary>A fighter of the player's team.</summary>
public sealed class PlayerFighterController : BaseFighterController
{
    public override ArenaTeam ArenaTeam => ArenaTeam.Player;
}
