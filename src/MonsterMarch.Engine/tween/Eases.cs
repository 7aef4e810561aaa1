/*
 * Turns a tween's linear loop progress into the eased progress its values are blended with.
 * Tween.Render calls Evaluate for each value it shows, after mirroring the progress on backward
 * yoyo loops. Evaluate settles both ends itself and otherwise picks a formula, sharing the power,
 * back and bounce helpers. Back and elastic curves leave [0, 1] on the way, so code taking the
 * result must accept values outside it.
 */
namespace MonsterMarch.Engine;

/// <summary>Maps a linear progress in [0, 1] to an eased one; 0 and 1 map to themselves exactly.</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        // The formulas can miss the ends slightly: OutElastic at 1 would give about 1.0005, so a
        // tween would not land on its end value.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// Mirrors In through the centre of the curve: with power 2, t = 0.25 gives 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5. The factor 2^(power-1) makes that so: with power 2, t = 0.25 gives
    /// 2 · 0.0625 = 0.125, and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    /// <summary>
    /// Negative until t reaches about 0.63, which is the pull back before the move: t = 0.5 gives
    /// about -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float InOutBack(float t)
    {
        float u = 2f * t;
        if (u < 1f) return u * u * ((BackInOutOvershoot + 1f) * u - BackInOutOvershoot) / 2f;
        // Shifts u to run from -1 to 0, so this half starts at 0.5, where the first ended.
        u -= 2f;
        return (u * u * ((BackInOutOvershoot + 1f) * u + BackInOutOvershoot) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        // k equals d squared, so each parabola reaches exactly 1 where the next takes over: the
        // first at t = 1/d, then 0.25 + 0.75, 0.0625 + 0.9375 and so on. Changing k, d or a rest
        // value alone opens a jump in the curve.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        float u;
        float rest;
        if (t < 2f / d)
        {
            u = t - 1.5f / d;
            rest = 0.75f;
        }
        else if (t < 2.5f / d)
        {
            u = t - 2.25f / d;
            rest = 0.9375f;
        }
        else
        {
            u = t - 2.625f / d;
            rest = 0.984375f;
        }
        return k * u * u + rest;
    }
}
