namespace MonsterMarch.Engine;

/// <summary>Tweens a value reached through a getter and a setter.</summary>
// PERF: one sealed subclass per value type keeps the per-frame path free of boxing.
internal abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private T _start;

    protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    private protected sealed override void Begin() => _start = _getter();

    /// <summary>False for shapes that cannot carry on past their end; their incremental loops restart.</summary>
    protected virtual bool Accumulates => true;

    // Incremental loops carry on past the end: loop n shows progress n + eased.
    private protected sealed override void Apply(float eased, int increments) =>
        _setter(Interpolate(_start, _end, Accumulates ? increments + eased : eased));

    /// <summary>The value at progress <paramref name="t"/>, unclamped so overshooting eases work.</summary>
    protected abstract T Interpolate(T start, T end, float t);
}
