using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The melee attack: a swing every second, one of three; the blow lands only when the swing's clip
/// reaches its moment of impact, so a swing cut short deals nothing.
/// </summary>
public sealed class BoxingAttackModule : FighterBaseAttackModule, IAnimationEventReceiver
{
    public const string FIGHT_PARAM = "IsFight";
    public const string ATTACK_INDEX_PARAM = "AttackIndex";
    public const int ATTACKS_COUNT = 3;
    public const float ATTACK_DELAY = 1f;
    public const string ATTACK_TRIGGER = "Attack";

    // Above this draw an extra attack effect plays with the blow.
    private const float AttackParticleChance = 0.3f;

    internal ParticleEffect? _hitParticles;
    internal readonly List<Transform> _attackBodyParts = new();
    internal readonly List<ParticleEffect> _attackParticles = new();
    internal Animator _animator = null!;

    public override void StartAttackTarget(ITarget? target)
    {
        _animator.SetBool(FIGHT_PARAM, true);
        _target = target;
        _isAttack = true;
        AttackAction();
    }

    public override void StopAttack()
    {
        _attackTweener.Cancel();
        _animator.SetBool(FIGHT_PARAM, false);
        _target = null;
        _isAttack = false;
    }

    /// <summary>The swing's moment of impact, with the index of the striking body part.</summary>
    public void HitAnimationEvent(int bodyPartIndex)
    {
        if (_hitParticles != null && (uint)bodyPartIndex < (uint)_attackBodyParts.Count)
        {
            _hitParticles.Transform.Position = _attackBodyParts[bodyPartIndex].Position;
            _hitParticles.Play();
        }
        if (_attackParticles.Count > 0 && Random.Value > AttackParticleChance) PlayOneOf(_attackParticles);
        _target?.TakeDamage(Damage);
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent e)
    {
        if (e.FunctionName == HIT_EVENT) HitAnimationEvent(e.IntParameter);
    }

    protected override void AttackAction()
    {
        _animator.SetInteger(ATTACK_INDEX_PARAM, Random.Range(0, ATTACKS_COUNT));
        _animator.SetTrigger(ATTACK_TRIGGER);
        _attackTweener.Start(ATTACK_DELAY);
    }

    protected override void FixedUpdate()
    {
        if (!_isAttack) return;
        var target = _target;
        if (target == null)
        {
            StopAttack();
            RaiseTargetOutDistance();
            return;
        }
        if (target.TargetIsDead)
        {
            RaiseTargetOutDistance();
            return;
        }
        if (IsOutOfReach(target)) RaiseTargetOutDistance();
        if (_target != null) FighterFacing.Face(Transform, _target.TargetTransform.Position);
        TickCadence();
    }
}
