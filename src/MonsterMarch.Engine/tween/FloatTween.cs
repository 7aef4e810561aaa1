/*
 * Blends a single float without clamping, so overshooting eases carry it past either end.
 */
namespace MonsterMarch.Engine;

internal sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    protected override float Interpolate(float start, float end, float t) => Blend.Lerp(start, end, t);
}
