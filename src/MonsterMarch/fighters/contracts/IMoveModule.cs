namespace Core.Gameplay;

/// <summary>Walks the fighter to its target until the target is within attack distance or dies.</summary>
public interface IMoveModule
{
    event Action? ReachedTargetEvent;
    event Action? TargetDissapearEvent;
    void SetActiveNavigation(bool on);
    void InitAttackDistance(float distance);
    void StartMoveToTarget(ITarget? target);
    void StopMovement();
}
