using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Turns along the shortest arc between the two rotations.</summary>
internal sealed class QuaternionTween(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    : ValueTween<Quaternion>(getter, setter, end, duration)
{
    protected override Quaternion Interpolate(Quaternion start, Quaternion end, float t) => Quaternion.Slerp(start, end, t);
}
