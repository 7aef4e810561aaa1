/*
 * Stores the attack distance and lets subclasses raise the two movement events, which C# allows
 * only the declaring class to invoke. Walking, stopping and navigation are left to the subclass,
 * and FighterChasingState listens to the events.
 */
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The movement module's contract as a component, with the two notifications it raises.</summary>
public abstract class FighterBaseMovementModule : Behaviour, IMoveModule
{
    protected float _attackDistance;

    public event Action? ReachedTargetEvent;
    public event Action? TargetDissapearEvent;

    public void InitAttackDistance(float distance) => _attackDistance = distance;

    public abstract void StartMoveToTarget(ITarget? target);
    public abstract void StopMovement();
    public abstract void SetActiveNavigation(bool on);

    protected void RaiseTargetReachedEvent() => ReachedTargetEvent?.Invoke();

    protected void RaiseTargetDissapearEvent() => TargetDissapearEvent?.Invoke();
}
