namespace MonsterMarch.Engine;

/// <summary>Counts whole numbers, rounded to the nearest, for scores and counters.</summary>
internal sealed class IntTween(Func<int> getter, Action<int> setter, int end, float duration)
    : ValueTween<int>(getter, setter, end, duration)
{
    protected override int Interpolate(int start, int end, float t) =>
        (int)MathF.Round(Blend.Lerp(start, end, t), MidpointRounding.AwayFromZero);
}
