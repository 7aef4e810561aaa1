using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// The flag's pole points, the flag and its cloth, the two colours it flies, and the label over the arena
/// that says a lost fight, as the arena builder makes them.
/// </summary>
public sealed record FlagBattleStatusParts(
    Transform LowerFlagPoint,
    Transform UpperFlagPoint,
    Transform Flag,
    MeshRenderer FlagSharedMaterial,
    Color PlayerColor,
    Color EnemyColor,
    WorldLabel ResultLabel);
