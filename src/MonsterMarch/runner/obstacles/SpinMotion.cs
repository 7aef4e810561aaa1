using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Turns its object steadily about one of its local axes, as a saw blade or a rotating arm does.</summary>
public sealed class SpinMotion : Behaviour
{
    private Vector3 _axis = Vector3.UnitY;
    private float _degreesPerSecond;
    private float _angle;
    private Quaternion _rest = Quaternion.Identity;

    /// <summary>Starts turning from where the object stands now.</summary>
    public void Configure(Vector3 axis, float degreesPerSecond)
    {
        _axis = Vector3.Normalize(axis);
        _degreesPerSecond = degreesPerSecond;
        _rest = Transform.LocalRotation;
    }

    protected override void Update()
    {
        _angle = (_angle + _degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(_axis, _angle * MathUtil.Deg2Rad);
    }
}
