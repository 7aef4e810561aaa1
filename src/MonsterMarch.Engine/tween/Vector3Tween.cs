/*
 * Supplies the Vector3 blend that ValueTween calls from Apply.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

internal sealed class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    /// <summary>
    /// t is not limited to 0..1: with 2 increments and eased 0.5 it arrives as 2.5.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 start, Vector3 end, float t) => Blend.Lerp(start, end, t);
}
