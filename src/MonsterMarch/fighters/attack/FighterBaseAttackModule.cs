using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// What both attack modules share: the damage per blow, the reach, the one-second cadence counted
/// on the fixed step, and the notification that the target can no longer be attacked.
/// </summary>
public abstract class FighterBaseAttackModule : Behaviour, IAttackModule
{
    public const string HIT_EVENT = "HitAnimationEvent";

    protected readonly AttackCountdown _attackTweener = new();
    protected ITarget? _target;
    protected bool _isAttack;
    private GameRandom _random = GameRandom.Shared;

    public event Action? TargetOutDistanceEvent;

    public int Damage { get; set; }
    public float AttackDistance { get; set; }

    public bool IsAttacking => _isAttack;

    protected GameRandom Random => _random;

    /// <summary>The composition root hands in the game's random source.</summary>
    public void Constructor(GameRandom random) => _random = random;

    public abstract void StartAttackTarget(ITarget? target);
    public abstract void StopAttack();

    protected abstract void AttackAction();

    protected void RaiseTargetOutDistance() => TargetOutDistanceEvent?.Invoke();

    /// <summary>A target farther than the reach; one exactly at the reach can still be attacked.</summary>
    protected bool IsOutOfReach(ITarget target) =>
        AttackDistance < System.Numerics.Vector3.Distance(target.TargetTransform.Position, Transform.Position);

    /// <summary>The next attack, once the pending wait runs out.</summary>
    protected void TickCadence()
    {
        if (_isAttack && _attackTweener.Tick(Time.FixedDeltaTime)) AttackAction();
    }

    /// <summary>Plays one of the effects, chosen uniformly; nothing for an empty list.</summary>
    protected void PlayOneOf(List<ParticleEffect> effects)
    {
        if (effects.Count > 0) effects[_random.Range(0, effects.Count)].Play();
    }
}
