namespace Core.Gameplay;

/// <summary>Repeats the fighter's attack on one target and reports when that target can no longer be attacked.</summary>
public interface IAttackModule
{
    /// <summary>The target is gone, dead or out of reach.</summary>
    event Action? TargetOutDistanceEvent;

    int Damage { get; set; }
    float AttackDistance { get; set; }
    void StartAttackTarget(ITarget? target);
    void StopAttack();
}
