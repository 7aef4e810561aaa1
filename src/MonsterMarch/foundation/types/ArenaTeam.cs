/*
 * Tells the two arena sides apart; Player is the default value.
 */
namespace Core;

public enum ArenaTeam
{
    Player = 0,
    Enemy = 1,
}
