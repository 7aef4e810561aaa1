/*
 * Blends four colour channels, alpha included, without clamping, so overshooting eases pass either
 * end.
 */
namespace MonsterMarch.Engine;

internal sealed class ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(getter, setter, end, duration)
{
    protected override Color Interpolate(Color start, Color end, float t) => Blend.Lerp(start, end, t);
}
