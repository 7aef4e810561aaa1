namespace MonsterMarch.Engine;

/// <summary>How a rotation tween travels from the start rotation to the end one.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, so at most half a turn.</summary>
    Fast,

    /// <summary>Euler degrees are interpolated as numbers, so 0 to 360 is one full spin.</summary>
    FastBeyond360,
}
