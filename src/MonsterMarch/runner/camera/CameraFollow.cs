using System.Numerics;
using Core.Events;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The rig carrying the game's camera: follows the squad from behind during the run (height and
/// depth at once, sideways with a short lag) and flies to the arena viewpoint when the run ends.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public const float CAMERA_MOVE_SPEED = 30f;
    public const float SideLagSeconds = 0.25f;
    public static readonly Vector3 ArenaViewpoint = new(0f, 4f, 41f);
    public static readonly Vector3 ArenaRotation = new(32.37f, 0f, 0f);
    public static readonly Vector3 RunnerCameraPosition = new(0f, -1.2f, -1.9f);
    public static readonly Vector3 StartCameraPosition = new(0f, 0f, -4f);
    public static readonly Vector3 CameraRotation = new(18f, 0f, 0f);
    public const float MinFlightSeconds = 0.5f;
    public const float StartMoveSeconds = 0.5f;

    private Vector3 _offset = new(0f, 3.2f, -1.2f);
    private Camera _camera = null!;
    private Transform? _target;
    private bool _cameraMoveX;
    private Tween? _flightPosition;
    private Tween? _flightRotation;
    private Tween? _posePosition;
    private Tween? _poseRotation;

    public Camera Camera => _camera;
    public Transform? Target => _target;

    /// <summary>Sets the scene values: the camera below the rig and the rig's offset from its target.</summary>
    public void Constructor(Camera camera, Vector3 offset)
    {
        _camera = camera;
        _offset = offset;
    }

    protected override void Awake() => EventAggregator.Subscribe<GameStartEvent>(OnGameStart);

    protected override void OnDestroy() => EventAggregator.Unsubscribe<GameStartEvent>(OnGameStart);

    public void SetTarget(Transform node)
    {
        if (_target == node) return;
        ResetCameraRotation();
        _target = node;
        var at = node.Position;
        Transform.Position = new Vector3(0f, at.Y + _offset.Y, at.Z + _offset.Z);
        _cameraMoveX = true;
    }

    public void ResetCameraRotation()
    {
        Transform.Rotation = Quaternion.Identity;
        _camera.Transform.LocalPosition = RunnerCameraPosition;
        _camera.Transform.LocalRotation = MathUtil.Euler(CameraRotation);
    }

    public void MoveCameraPositAtBattelArena()
    {
        Log.Info("battle start");
        _target = null;
        _flightPosition?.Kill();
        _flightRotation?.Kill();
        float duration = FlightSeconds(Transform.Position.Z);
        _flightRotation = Transform.TweenRotation(ArenaRotation, duration).SetEase(Ease.Linear);
        _flightPosition = Transform.TweenPosition(ArenaViewpoint, duration).SetEase(Ease.Linear);
        // The camera's runner offset would otherwise sit on top of the viewpoint and look down far
        // more steeply; over the arena the camera is exactly at the viewpoint.
        _posePosition?.Kill();
        _poseRotation?.Kill();
        _posePosition = _camera.Transform.TweenLocalPosition(Vector3.Zero, duration).SetEase(Ease.Linear);
        _poseRotation = _camera.Transform.TweenLocalRotation(Vector3.Zero, duration).SetEase(Ease.Linear);
    }

    /// <summary>How long the flight to the arena takes from a rig at depth <paramref name="z"/>.</summary>
    public static float FlightSeconds(float z) => Math.Max((ArenaViewpoint.Z - z) / CAMERA_MOVE_SPEED, MinFlightSeconds);

    protected override void LateUpdate()
    {
        if (_target == null || !_cameraMoveX) return;
        if (_target.GameObject.IsDestroyed)
        {
            _target = null;
            return;
        }
        var at = _target.Position;
        var rig = Transform.Position;
        // PERF: restarting a 0.25 s linear tween towards the target every frame moves the rig by
        // this fraction of the gap; doing it directly spares a tween per frame.
        float share = Math.Min(1f, World.Time.DeltaTime / SideLagSeconds);
        float x = rig.X + (at.X + _offset.X - rig.X) * share;
        Transform.Position = new Vector3(x, at.Y + _offset.Y, at.Z + _offset.Z);
    }

    private void OnGameStart(object? sender, GameStartEvent e)
    {
        _posePosition?.Kill();
        _poseRotation?.Kill();
        _posePosition = _camera.Transform.TweenLocalPosition(StartCameraPosition, StartMoveSeconds).SetEase(Ease.Linear);
        _poseRotation = _camera.Transform.TweenLocalRotation(CameraRotation, StartMoveSeconds).SetEase(Ease.Linear);
    }
}
