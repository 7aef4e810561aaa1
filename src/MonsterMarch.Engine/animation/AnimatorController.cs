namespace MonsterMarch.Engine;

/// <summary>
/// Parameters, states and transitions built in code once and shared by every animator that plays
/// them; each animator keeps its own parameter values and clock.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private readonly HashSet<string> _reportedNames = new(StringComparer.Ordinal);
    private AnimatorState? _defaultState;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Tried before the current state's own transitions, in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value != null) RequireOwn(value);
            _defaultState = value;
        }
    }

    internal List<AnimatorTransition> AnyStateTransitionList => _anyStateTransitions;

    /// <summary>Moves on with every added parameter, transition or condition, so animators know to look again.</summary>
    internal int Version { get; private set; }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0, 0f);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue, 0f);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, 0, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0, 0f);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_statesByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        var state = new AnimatorState(this, name, clip, speed);
        _states.Add(state);
        _statesByName.Add(name, state);
        _defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        RequireOwn(from);
        RequireOwn(to);
        var transition = new AnimatorTransition(this, from, to);
        from.TransitionList.Add(transition);
        Changed();
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        RequireOwn(to);
        var transition = new AnimatorTransition(this, null, to);
        _anyStateTransitions.Add(transition);
        Changed();
        return transition;
    }

    public AnimatorState? FindState(string name) => _statesByName.GetValueOrDefault(name);

    public AnimatorParameter? FindParameter(string name)
    {
        // PERF: game code passes its name constants, the very strings the parameters were made with.
        for (int i = 0; i < _parameters.Count; i++)
            if (ReferenceEquals(_parameters[i].Name, name)) return _parameters[i];
        return _parametersByName.GetValueOrDefault(name);
    }

    internal void Changed() => Version++;

    /// <summary>Warns about a name game code got wrong, once per controller, however many animators share it.</summary>
    internal void ReportUnknown(string name, string what, Animator animator)
    {
        if (_reportedNames.Add(name)) Log.Warning($"{animator}: no {what} '{name}'");
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, int defaultInt, float defaultFloat)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parametersByName.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' already exists", nameof(name));
        var parameter = new AnimatorParameter(name, type, _parameters.Count, defaultInt, defaultFloat);
        _parameters.Add(parameter);
        _parametersByName.Add(name, parameter);
        Changed();
        return this;
    }

    private void RequireOwn(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Controller != this) throw new ArgumentException($"state '{state.Name}' belongs to another controller", nameof(state));
    }
}
