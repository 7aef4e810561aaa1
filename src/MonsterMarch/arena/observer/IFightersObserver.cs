using System.Numerics;

namespace Core.Gameplay;

/// <summary>Looks at both teams of the current arena: room in the player's team and the fighters' target searches.</summary>
public interface IFightersObserver
{
    bool CheckCanAddFighter();
    ITarget? GetRandomEnemyTarget();
    ITarget? GetRandomPlayerTarget();
    ITarget? GetNearestEnemyTarget(Vector3 relativePoint);
    ITarget? GetNearestPlayerTarget(Vector3 relativePoint);
}
