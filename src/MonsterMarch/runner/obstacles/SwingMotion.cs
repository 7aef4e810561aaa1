using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Swings its object about a local axis between two angles and back once a period, easing at both
/// ends: a barrier boom rising and falling, a ship rocking from side to side.
/// </summary>
public sealed class SwingMotion : Behaviour
{
    private Vector3 _axis = Vector3.UnitZ;
    private float _from;
    private float _to;
    private float _period = 1f;
    private float _cycle;
    private Quaternion _rest = Quaternion.Identity;
    private float _angle;

    /// <summary>Starts swinging from where the object stands now.</summary>
    /// <param name="from">The angle, in degrees, the swing starts at.</param>
    /// <param name="to">The angle reached half a period later.</param>
    /// <param name="phase">Part of the period (0 to 1) the swing starts at.</param>
    public void Configure(Vector3 axis, float from, float to, float period, float phase)
    {
        _axis = Vector3.Normalize(axis);
        _from = from;
        _to = to;
        _period = period;
        _cycle = phase;
        _rest = Transform.LocalRotation;
        _angle = At(phase);
        Apply();
    }

    protected override void Update()
    {
        _cycle = (_cycle + Time.DeltaTime / _period) % 1f;
        _angle = At(_cycle);
        Apply();
    }

    private float At(float cycle) => _from + (_to - _from) * (1f - MathF.Cos(cycle * MathF.Tau)) * 0.5f;

    private void Apply() => Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(_axis, _angle * MathUtil.Deg2Rad);
}
