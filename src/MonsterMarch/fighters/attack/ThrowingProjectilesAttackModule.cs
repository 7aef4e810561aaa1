using System.Numerics;
using Core.Events;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The ranged attack: a shot every second. The projectile leaves when the shooting clip releases it
/// and, when it lands, hurts whatever this module attacks at that moment, or nobody once it stopped.
/// </summary>
public sealed class ThrowingProjectilesAttackModule : FighterBaseAttackModule, IAnimationEventReceiver
{
    public const string ATTACK_TRIGGER = "Shoot";
    public const float ATTACK_DELAY = 1f;
    public const float ProjectileScale = 0.35f;

    internal GameObjectTemplate _projectile = null!;
    internal Transform _projectileStartPoint = null!;
    internal Animator _animator = null!;

    // PERF: landed projectiles come back here instead of being destroyed. A shot flies up to a
    // second and rests half a second, and a new target is shot at once, so an archer can have
    // three out at a time; all three are made up front.
    private const int PooledProjectiles = 3;
    private readonly List<Bullet> _bullets = new(PooledProjectiles);
    private readonly ProjectileLaunchedEvent _launched = new();
    private readonly Action _onHit;

    public ThrowingProjectilesAttackModule() => _onHit = OnHitHandler;

    public IReadOnlyList<Bullet> Projectiles => _bullets;

    public override void StartAttackTarget(ITarget? target)
    {
        _target = target;
        _isAttack = true;
        AttackAction();
    }

    public override void StopAttack()
    {
        _attackTweener.Cancel();
        _target = null;
        _isAttack = false;
    }

    /// <summary>The shooting clip's moment of release.</summary>
    public void HitAnimationEvent()
    {
        if (_target == null) return;
        var bullet = TakeBullet();
        bullet.Transform.LocalScale = new Vector3(ProjectileScale);
        bullet.Launch(_projectileStartPoint.Position, _target.TargetTransform, _onHit, Random);
        EventAggregator.Post(this, _launched);
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent e)
    {
        if (e.FunctionName == HIT_EVENT) HitAnimationEvent();
    }

    protected override void AttackAction()
    {
        if (_target != null) FighterFacing.Face(Transform, _target.TargetTransform.Position);
        _animator.SetTrigger(ATTACK_TRIGGER);
        _attackTweener.Start(ATTACK_DELAY);
    }

    protected override void FixedUpdate()
    {
        if (!_isAttack) return;
        var target = _target;
        if (target == null)
        {
            RaiseTargetOutDistance();
            return;
        }
        if (IsOutOfReach(target)) RaiseTargetOutDistance();
        TickCadence();
    }

    protected override void Awake()
    {
        for (int i = 0; i < PooledProjectiles; i++) _bullets.Add(CreateBullet());
    }

    protected override void OnDestroy()
    {
        foreach (var bullet in _bullets) bullet.DestroyBullet();
        _bullets.Clear();
    }

    private void OnHitHandler() => _target?.TakeDamage(Damage);

    private Bullet TakeBullet()
    {
        for (int i = 0; i < _bullets.Count; i++)
            if (_bullets[i].IsIdle) return _bullets[i];
        var created = CreateBullet();
        _bullets.Add(created);
        return created;
    }

    private Bullet CreateBullet() => World.Instantiate(_projectile).GetComponent<Bullet>()!;
}
