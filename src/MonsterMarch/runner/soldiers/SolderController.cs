using System.Numerics;
using Core.Events;
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// One runner soldier: its run animation, its fall when an obstacle hits it, its run into a local battle
/// and its walk into an arena cell, where the fighter components on the same object take over.
/// </summary>
public class SolderController : Behaviour, ISolderController
{
    public const float TimeMovePosition = 0.5f;
    public const float TimeMoveToLocalBattelPosition = 0.8f;
    public const string RunnerAttackParam = "RunnerAttack";
    public const float DistanceToAttack = 5f;

    /// <summary>Standing in an arena cell, the soldier faces the enemy grid, which lies further along +z.</summary>
    public static readonly Vector3 ArenaFacing = Vector3.Zero;

    private Animator? _animator;
    private Collider? _collider;
    private Tween? _tweenMove;
    private bool _lastSolderStatusCheckOtlineCell;
    private bool _localBattleAttackDistance;

    // Taken on first use, so a soldier that has not woken yet finds them too.
    private Animator? Animator => _animator ??= GetComponent<Animator>();

    public Collider? Collider => _collider ??= GetComponent<Collider>();

    public void MoveAnimation(bool isMoving)
    {
        Transform.Rotation = Quaternion.Identity;
        Animator?.SetBool(RunnerAnimations.IsMoving, isMoving);
    }

    public void FallAnimation()
    {
        Transform.SetParent(null);
        Animator?.SetTrigger(RunnerAnimations.Fall);
        GetComponent<FigureRenderer>()?.Flash();
    }

    public void SetStatusLastSolderOfOutlineCell() => _lastSolderStatusCheckOtlineCell = true;

    public void MoveCell(Transform target, Action? onComplete)
    {
        if (Collider != null) Collider.Enabled = false;
        _tweenMove?.Kill();
        _tweenMove = Transform.TweenPosition(target.Position, TimeMovePosition).SetEase(Ease.Linear)
            .OnComplete(() => MoveToBattelArenaComplite(onComplete));
    }

    public void MoveLocalBattel(Transform target)
    {
        _tweenMove?.Kill();
        var at = target.Position;
        var towards = at - Transform.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(towards);
        _tweenMove = Transform.TweenPosition(at, TimeMoveToLocalBattelPosition).SetEase(Ease.Linear)
            .OnUpdate(() => CheckLocalBattleAttack(target))
            .OnComplete(ComlitMoveToLocalBattel);
    }

    private void CheckLocalBattleAttack(Transform target)
    {
        if (_localBattleAttackDistance || target.IsDestroyed) return;
        if (Vector3.Distance(Transform.Position, target.Position) > DistanceToAttack) return;
        _localBattleAttackDistance = true;
        Animator?.SetTrigger(RunnerAttackParam);
    }

    private void MoveToBattelArenaComplite(Action? onComplete)
    {
        MoveAnimation(false);
        if (Collider != null) Collider.Enabled = true;
        Transform.Rotation = MathUtil.Euler(ArenaFacing);
        onComplete?.Invoke();
        if (_lastSolderStatusCheckOtlineCell) EventAggregator.Post(this, new ChenkOutlineSolderInCellEvent());
    }

    private void ComlitMoveToLocalBattel()
    {
        _tweenMove?.Kill();
        _tweenMove = null;
        _localBattleAttackDistance = false;
        GameObject.SetActive(false);
        World.Destroy(GameObject);
    }
}
