using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Kicks a vector away from its start by the punch and lets it wobble back, settling exactly on
/// the start. The tween's end value is the punch offset itself.
/// </summary>
internal sealed class PunchTween : ValueTween<Vector3>
{
    private readonly float _swings;
    private readonly float _elasticity;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, punch, duration)
    {
        _swings = Math.Max(vibrato, 1);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override bool Accumulates => false;

    protected override Vector3 Interpolate(Vector3 start, Vector3 punch, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Half a sine wave per swing under a straight-line fade; elasticity scales the swings back past the start.
        float wave = MathF.Sin(t * _swings * MathF.PI) * (1f - t);
        if (wave < 0f) wave *= _elasticity;
        return start + punch * wave;
    }
}
