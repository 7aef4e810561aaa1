namespace MonsterMarch.Engine;

/// <summary>
/// A move to <see cref="To"/> once every condition holds (and, with an exit time, the clip has played
/// that far). Built fluently: <c>controller.AddTransition(idle, walk).IfTrue("Walking")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new(2);

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for an any-state transition.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }

    /// <summary>Crossfade seconds the renderer blends over; 0 cuts.</summary>
    public float Duration { get; set => field = MathF.Max(0f, value); }

    /// <summary>Lets an any-state transition restart the state it leads to.</summary>
    public bool CanTransitionToSelf
    {
        get;
        set
        {
            field = value;
            _controller.Changed();
        }
    }

    /// <summary>The normalized time the state must have reached, or null when it may leave at any time.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal List<AnimatorCondition> ConditionList => _conditions;

    public AnimatorTransition IfTrue(string parameter) => Add(AnimatorConditionMode.IfTrue, parameter, AnimatorParameterType.Bool);
    public AnimatorTransition IfFalse(string parameter) => Add(AnimatorConditionMode.IfFalse, parameter, AnimatorParameterType.Bool);
    public AnimatorTransition IntEquals(string parameter, int value) => Add(AnimatorConditionMode.IntEquals, parameter, AnimatorParameterType.Int, value);
    public AnimatorTransition IntNotEquals(string parameter, int value) => Add(AnimatorConditionMode.IntNotEquals, parameter, AnimatorParameterType.Int, value);
    public AnimatorTransition FloatGreater(string parameter, float value) => Add(AnimatorConditionMode.FloatGreater, parameter, AnimatorParameterType.Float, floatValue: value);
    public AnimatorTransition FloatLess(string parameter, float value) => Add(AnimatorConditionMode.FloatLess, parameter, AnimatorParameterType.Float, floatValue: value);

    /// <summary>Waits for the trigger and consumes it when taken.</summary>
    public AnimatorTransition Trigger(string parameter) => Add(AnimatorConditionMode.Trigger, parameter, AnimatorParameterType.Trigger);

    public AnimatorTransition HasExitTime(float normalizedTime)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        _controller.Changed();
        return this;
    }

    private AnimatorTransition Add(AnimatorConditionMode mode, string name, AnimatorParameterType type, int intValue = 0, float floatValue = 0f)
    {
        var parameter = _controller.FindParameter(name);
        if (parameter == null || parameter.Type != type)
            throw new ArgumentException($"controller has no {type} parameter '{name}'", nameof(name));
        _conditions.Add(new AnimatorCondition(mode, parameter, intValue, floatValue));
        _controller.Changed();
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "Any"} -> {To.Name}";
}
