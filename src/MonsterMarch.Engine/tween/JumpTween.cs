using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Moves along the straight line to the end while hopping up in parabolas, landing on it.</summary>
internal sealed class JumpTween : ValueTween<Vector3>
{
    private readonly float _height;
    private readonly int _jumps;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration)
        : base(getter, setter, end, duration)
    {
        _height = height;
        _jumps = Math.Max(jumps, 1);
    }

    protected override Vector3 Interpolate(Vector3 start, Vector3 end, float t)
    {
        float hops = t * _jumps;
        float phase = hops - MathF.Floor(hops);
        return Blend.Lerp(start, end, t) + Vector3.UnitY * (_height * 4f * phase * (1f - phase));
    }
}
