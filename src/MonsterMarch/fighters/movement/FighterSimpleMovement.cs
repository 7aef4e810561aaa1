using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Walks the fighter to its target with the navigation agent. The reach test and the agent's new
/// destination come every 0.2 s of fixed-step time; whether the target died is asked every step.
/// </summary>
public sealed class FighterSimpleMovement : FighterBaseMovementModule
{
    public const float CHECK_DISTANCE_DELAY = 0.2f;
    public const string MOVE_PARAM = "ArenaMove";

    // Fixed steps add up to 0.2 s only within rounding; without the slack a check could slip a step.
    private const float CheckSlack = 1e-4f;

    internal NavMeshAgent _navMeshAgent = null!;
    internal Animator _animator = null!;

    private ITarget? _target;
    private bool _canMove;
    private float _moveCounter = 1f;

    public bool IsMoving => _canMove;

    public override void StartMoveToTarget(ITarget? target)
    {
        if (target == null) return;
        _animator.SetBool(MOVE_PARAM, true);
        _target = target;
        _navMeshAgent.Warp(Transform.Position);
        _navMeshAgent.IsStopped = false;
        _canMove = true;
    }

    public override void StopMovement()
    {
        _animator.SetBool(MOVE_PARAM, false);
        if (_canMove) _navMeshAgent.IsStopped = true;
        _canMove = false;
    }

    public override void SetActiveNavigation(bool on) => _navMeshAgent.Enabled = on;

    protected override void Awake() => _navMeshAgent.UpdateRotation = false;

    protected override void FixedUpdate()
    {
        if (_canMove) CheckDistance();
        if (_canMove && _target!.TargetIsDead) RaiseTargetDissapearEvent();
    }

    private void CheckDistance()
    {
        _moveCounter += Time.FixedDeltaTime;
        if (_moveCounter < CHECK_DISTANCE_DELAY - CheckSlack) return;
        _moveCounter = 0f;
        var target = _target!.TargetTransform.Position;
        var position = Transform.Position;
        if (Vector3.Distance(target, position) <= _attackDistance)
        {
            RaiseTargetReachedEvent();
            StopMovement();
            return;
        }
        FighterFacing.Face(Transform, target);
        _navMeshAgent.SetDestination(target);
    }
}
