namespace Core.Level;

/// <summary>
/// A level tried again and again gets a little easier each time, so that a team that has stopped growing
/// is never walled: every try after the first weakens the enemies by <see cref="StepPerRetry"/>, down to
/// <see cref="Floor"/>. A new level, or a new run, starts at full strength.
/// </summary>
public sealed class RetryEasing
{
    public const float StepPerRetry = 0.15f;
    public const float Floor = 0.55f;

    private int _level;
    private int _retries;

    /// <summary>The factor on the enemies' strength for a build of <paramref name="level"/>; each call is one try.</summary>
    public float EasingFor(int level)
    {
        _retries = level == _level ? _retries + 1 : 0;
        _level = level;
        return MathF.Max(Floor, 1f - StepPerRetry * _retries);
    }
}
