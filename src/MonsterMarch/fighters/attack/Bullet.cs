using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A projectile flying level at its start height towards its target's spot on the floor. Within
/// 0.1 of it, it bursts, calls its hit action once and rests half a second before it can fly again.
/// Between flights it stays hidden.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const float DISTANCE_ACCURACY = 0.1f;
    public const float PROJECTILE_SPEED = 5f;
    public const float LandedSeconds = 0.5f;

    internal readonly List<ParticleEffect> _attackParticles = new();
    internal MeshRenderer? _body;

    private Transform? _target;
    private GameRandom _random = GameRandom.Shared;
    private float _landedFor;
    private bool _landed;

    public Action? HitAction { get; set; }

    /// <summary>Neither flying nor resting after a hit: free for the next shot.</summary>
    public bool IsIdle { get; private set; } = true;

    public bool IsFlying => !IsIdle && !_landed;

    public void SetDestination(Transform? node) => _target = node;

    public void Launch(Vector3 from, Transform target, Action hitAction, GameRandom random)
    {
        Transform.Position = from;
        SetDestination(target);
        HitAction = hitAction;
        _random = random;
        _landed = false;
        IsIdle = false;
        if (_body != null) _body.Visible = true;
    }

    public void DestroyBullet() => World.Destroy(GameObject);

    protected override void FixedUpdate()
    {
        if (IsIdle) return;
        float dt = Time.FixedDeltaTime;
        if (_landed)
        {
            _landedFor += dt;
            if (_landedFor >= LandedSeconds - 1e-4f) Retire();
            return;
        }
        var target = _target;
        if (target == null || target.GameObject.IsDestroyed)
        {
            Retire();
            return;
        }
        var position = Transform.Position;
        var goal = target.Position;
        var aim = new Vector3(goal.X, position.Y, goal.Z);
        position = MathUtil.MoveTowards(position, aim, PROJECTILE_SPEED * dt);
        Transform.Position = position;
        float dx = goal.X - position.X;
        float dz = goal.Z - position.Z;
        if (dx * dx + dz * dz < DISTANCE_ACCURACY * DISTANCE_ACCURACY) Land();
    }

    private void Land()
    {
        if (_attackParticles.Count > 0) _attackParticles[_random.Range(0, _attackParticles.Count)].Play();
        _landed = true;
        _landedFor = 0f;
        if (_body != null) _body.Visible = false;
        HitAction?.Invoke();
    }

    // PERF: hidden rather than switched off: switching objects on and off every shot costs allocations.
    private void Retire()
    {
        IsIdle = true;
        _target = null;
        HitAction = null;
        if (_body != null) _body.Visible = false;
    }
}
