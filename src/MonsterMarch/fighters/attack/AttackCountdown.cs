namespace Core.Gameplay;

/// <summary>
/// The one pending wait before a module's next attack, counted on the fixed step. Cancelling it
/// drops the attack it was waiting for.
/// </summary>
// PERF: an attack every second per fighter would cost a tween each; this countdown is reused.
public sealed class AttackCountdown
{
    // A second of 0.02 s steps sums to a hair under 1; without the slack the attack slips a step.
    private const float Slack = 1e-4f;

    private float _remaining;

    public bool IsPending { get; private set; }

    public void Start(float seconds)
    {
        _remaining = seconds;
        IsPending = true;
    }

    public void Cancel() => IsPending = false;

    /// <summary>Counts <paramref name="deltaTime"/> down; true once, in the step the wait runs out.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsPending) return false;
        _remaining -= deltaTime;
        if (_remaining > Slack) return false;
        IsPending = false;
        return true;
    }
}
