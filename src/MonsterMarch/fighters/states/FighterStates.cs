/*
 * Names the states in FighterFSM's table, one class per value.
 */
namespace Core.Gameplay;

public enum FighterStates
{
    Idle = 0,
    Chasing = 1,
    Attack = 2,
    GetDamage = 3,
    Dead = 4,
    Inactive = 5,
    Victory = 6,
    Selected = 7,
}
