using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>
/// The map's own camera. While the map is shown it is the camera the world is drawn through; hidden, the
/// camera that was drawn before comes back. It flies to a target and back to where it was made.
/// </summary>
public sealed class MapCameraController : Behaviour
{
    /// <summary>Seconds of the flight to a cell and of the flight back.</summary>
    public const float MoveSeconds = 1f;

    internal Vector3 _posOffset;
    internal Camera _camera = null!;
    private Vector3 _startPos;
    private Quaternion _startRot;
    private Camera? _replaced;

    public Camera Camera => _camera;

    /// <summary>Remembers the camera's place as the one it returns to.</summary>
    public void RememberStart()
    {
        _startPos = Transform.Position;
        _startRot = Transform.Rotation;
    }

    /// <summary>Draws the world through the map's camera until <see cref="Release"/>.</summary>
    public void TakeOver()
    {
        if (World.MainCamera == _camera) return;
        _replaced = World.MainCamera;
        World.MainCamera = _camera;
    }

    /// <summary>Hands the drawing back to the camera the map took it from.</summary>
    public void Release()
    {
        if (World.MainCamera == _camera) World.MainCamera = _replaced;
        _replaced = null;
    }

    /// <summary>The flight to the target; it starts when it is played, from wherever the camera is then.</summary>
    public Tween MoveToTarget(Transform target) =>
        Transform.TweenPosition(target.Position + _posOffset, MoveSeconds).SetEase(Ease.InOutQuad);

    /// <summary>Puts the camera over the target at once, where the flight would have ended.</summary>
    public void CutToTarget(Transform target) => Transform.Position = target.Position + _posOffset;

    public Tween MoveBack() => Transform.TweenPosition(_startPos, MoveSeconds).SetEase(Ease.InOutQuad);

    /// <summary>Puts the camera back at once; whoever runs a flight stops it first.</summary>
    public void SnapBack()
    {
        Transform.Position = _startPos;
        Transform.Rotation = _startRot;
    }
}
