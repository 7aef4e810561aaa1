using System.Numerics;
using Core.Gameplay;

namespace MonsterMarch.Tests.Arena;

/// <summary>A fighters observer that only answers whether the player's team has room, as the test sets it.</summary>
internal sealed class TeamRoom : IFightersObserver
{
    public bool HasRoom { get; set; } = true;

    public bool CheckCanAddFighter() => HasRoom;
    public ITarget? GetRandomEnemyTarget() => null;
    public ITarget? GetRandomPlayerTarget() => null;
    public ITarget? GetNearestEnemyTarget(Vector3 relativePoint) => null;
    public ITarget? GetNearestPlayerTarget(Vector3 relativePoint) => null;
}
