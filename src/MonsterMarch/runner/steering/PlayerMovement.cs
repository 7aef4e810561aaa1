using System.Numerics;
using Configuration;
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

    /// <summary>The farthest a soldier's middle may stand from the track's middle with its whole shape on the floor.</summary>
    public const float TrackEdge = TrackContent.HalfWidth - RunnerSoldierTemplate.ShapeRadius;

    public float LeftMaxPoint = DefaultLeftMaxPoint;
    public float RightMaxPoint = DefaultRightMaxPoint;

    /// <summary>The formation raises it with false to stop the run once the squad is empty.</summary>
    public Action<bool>? ChengMoveStatusCallback;

    private float _forwardSpeed;
    private PlayerPlatformController? _playerPlatformController;
    private bool _moveIsActiv = true;
    private float _startLerpPoint;
    private bool _isStartMove;
    private JoystickDetector? _movable;
    private LevelController? _levelController;
    private Sequence? _borderOffsetSequence;

    // Where the platform may stand at all with the squad's outermost soldiers on the track.
    private float _trackLeft = -TrackEdge;
    private float _trackRight = TrackEdge;

    public float ForwardSpeed => _forwardSpeed;

    /// <summary>The level whose moving flag drives this platform; handed in by the composition root.</summary>
    public void Constructor(LevelController levelController) => _levelController = levelController;

    /// <summary>The platform's settings: its speed, its formation and whether it may steer.</summary>
    public void Configure(float forwardSpeed, PlayerPlatformController platformController, bool moveIsActiv = true)
    {
        _forwardSpeed = forwardSpeed;
        _playerPlatformController = platformController;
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
        KeepOnTrack();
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

    /// <summary>
    /// Fits the bounds, over a second, to the squad as it stands, given the x of its outermost soldiers on
    /// the platform: the squad's middle keeps the range the default bounds give a squad centred on the
    /// platform, and its outermost soldiers stay on the track.
    /// </summary>
    public void FitBounds(float leftmost, float rightmost)
    {
        _borderOffsetSequence?.Kill();
        _trackLeft = -TrackEdge - leftmost;
        _trackRight = TrackEdge - rightmost;
        float middle = (leftmost + rightmost) / 2f;
        float left = MathF.Max(DefaultLeftMaxPoint - middle, _trackLeft);
        float right = MathF.Min(DefaultRightMaxPoint - middle, _trackRight);
        var tweens = World.Tweens;
        var leftTween = Tweens.To(tweens, () => LeftMaxPoint, v => LeftMaxPoint = v, left, BorderShiftSeconds).SetEase(Ease.Linear);
        var rightTween = Tweens.To(tweens, () => RightMaxPoint, v => RightMaxPoint = v, right, BorderShiftSeconds).SetEase(Ease.Linear);
        _borderOffsetSequence = tweens.Sequence().Append(leftTween).Join(rightTween).SetTarget(this);
    }

    // While the bounds glide to a changed squad, its outermost soldiers stay on the track all the same.
    private void KeepOnTrack()
    {
        var at = Transform.Position;
        float x = MathF.Min(MathF.Max(at.X, _trackLeft), _trackRight);
        if (x != at.X) Transform.Position = new Vector3(x, at.Y, at.Z);
    }

    private JoystickDetector? Movable =>
        _movable ??= ServiceLocator.IsServiceExist<JoystickDetector>() ? ServiceLocator.Resolve<JoystickDetector>() : null;
}
