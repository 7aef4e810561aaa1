using System.Numerics;
using Core.DISimple;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Moves the squad's platform while the level says the player is moving: forward at a steady speed, and
/// sideways between <see cref="LeftMaxPoint"/> and <see cref="RightMaxPoint"/> as the drag asks.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public const float DefaultLeftMaxPoint = -1.6f;
    public const float DefaultRightMaxPoint = 1.6f;
    public const float BorderShiftSeconds = 1f;

    public float LeftMaxPoint = DefaultLeftMaxPoint;
    public float RightMaxPoint = DefaultRightMaxPoint;

    /// <summary>The formation raises it with false to stop the run once the squad is empty.</summary>
    public Action<bool>? ChengMoveStatusCallback;

    private float _forwardSpeed;
    private PlayerPlatformController? _playerPlatformController;
    private bool _moveIsActiv = true;
    private Transform? _moveTarget;
    private float _startLerpPoint;
    private bool _isStartMove;
    private JoystickDetector? _movable;
    private LevelController? _levelController;
    private Sequence? _borderOffsetSequence;

    public float ForwardSpeed => _forwardSpeed;

    /// <summary>The level whose moving flag drives this platform; handed in by the composition root.</summary>
    public void Constructor(LevelController levelController) => _levelController = levelController;

    /// <summary>The platform's settings: its speed, its formation, whether it may steer, and the point the bounds shift follows.</summary>
    public void Configure(float forwardSpeed, PlayerPlatformController platformController, Transform moveTarget, bool moveIsActiv = true)
    {
        _forwardSpeed = forwardSpeed;
        _playerPlatformController = platformController;
        _moveTarget = moveTarget;
        _moveIsActiv = moveIsActiv;
    }

    protected override void Start()
    {
        var detector = Movable;
        if (detector != null) detector.InputStart += StartMovementHandler;
        ChengMoveStatusCallback += ChenStatusPlayerMove;
    }

    protected override void OnDestroy()
    {
        if (_movable != null) _movable.InputStart -= StartMovementHandler;
        ChengMoveStatusCallback -= ChenStatusPlayerMove;
    }

    protected override void Update()
    {
        if (_levelController == null || !_levelController.PlayerIsMoving) return;
        MoveForward();
        SideMove();
        if (_isStartMove) return;
        _isStartMove = true;
        _playerPlatformController?.MoveCallback?.Invoke(true);
    }

    /// <summary>The formation raises false only once its squad is empty.</summary>
    public void ChenStatusPlayerMove(bool status)
    {
        if (_levelController == null) return;
        if (status) _levelController.PlayerIsMoving = true;
        else _levelController.StopEmptiedRun();
    }

    public void StartMovementHandler() =>
        _startLerpPoint = (Transform.Position.X - LeftMaxPoint) / (RightMaxPoint - LeftMaxPoint);

    public void MoveForward()
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, at.Z + _forwardSpeed * Time.DeltaTime);
    }

    public void SideMove()
    {
        var detector = Movable;
        if (detector == null || !detector.IsMoved || !_moveIsActiv) return;
        float t = Math.Clamp(_startLerpPoint + detector.CurrentLerpDiff, 0f, 1f);
        var at = Transform.Position;
        Transform.Position = new Vector3(LeftMaxPoint + (RightMaxPoint - LeftMaxPoint) * t, at.Y, at.Z);
    }

    /// <summary>Shifts both bounds, over a second, by how far the platform stands from the move target.</summary>
    public void RefreshMoveTarget()
    {
        _borderOffsetSequence?.Kill();
        float offset = Transform.Position.X - (_moveTarget ?? Transform).Position.X;
        var tweens = World.Tweens;
        var left = Tweens.To(tweens, () => LeftMaxPoint, v => LeftMaxPoint = v, LeftMaxPoint + offset, BorderShiftSeconds).SetEase(Ease.Linear);
        var right = Tweens.To(tweens, () => RightMaxPoint, v => RightMaxPoint = v, RightMaxPoint + offset, BorderShiftSeconds).SetEase(Ease.Linear);
        _borderOffsetSequence = tweens.Sequence().Append(left).Join(right).SetTarget(this);
    }

    private JoystickDetector? Movable =>
        _movable ??= ServiceLocator.IsServiceExist<JoystickDetector>() ? ServiceLocator.Resolve<JoystickDetector>() : null;
}
