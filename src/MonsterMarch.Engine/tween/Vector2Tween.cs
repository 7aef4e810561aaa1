/*
 * Blends Vector2 values for ValueTween, which captures the start and passes each result to the
 * setter.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

internal sealed class Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    protected override Vector2 Interpolate(Vector2 start, Vector2 end, float t) => Blend.Lerp(start, end, t);
}
