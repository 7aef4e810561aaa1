namespace MonsterMarch.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values and the clock of
/// the current state, fires clip events to the object's <see cref="IAnimationEventReceiver"/>s and
/// follows transitions. The renderer poses the figure from <see cref="Pose"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<IAnimationEventReceiver> _receivers = new(4);
    private int _receiversFromComponentCount = -1;
    private AnimatorController? _controller;
    private int[] _ints = [];
    private float[] _floats = [];
    private AnimatorState? _state;
    private AnimatorState? _previous;
    private float _stateTime;
    private float _previousStateTime;
    private float _blendElapsed;
    private float _blendDuration;

    // Time within the current loop up to which events have fired, and whether an event exactly there is still due.
    private float _eventTime;
    private bool _eventTimeDue;

    // Bumped on every state entry, so an event handler that changes state stops the old state's events.
    private int _entries;
    private bool _reportedNoController;

    // PERF: a search for a way out that found none holds until a parameter, the state or the controller
    // changes, or the clip reaches the earliest exit time that kept a transition back.
    private bool _settled;
    private float _settledUntil;

    // The controller's version the parameter arrays were sized for.
    private int _syncedVersion;

    /// <summary>Heard after the receivers on the object.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>Multiplies the play rate of every state; 0 or less holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Kept for the owner, which moves the object itself when it is set.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Assigning a controller resets the parameters to their defaults and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller) return;
            _controller = value;
            _ints = [];
            _floats = [];
            _state = null;
            _previous = null;
            _settled = false;
            if (value == null) return;
            _syncedVersion = value.Version - 1;
            SyncParameters();
            if (value.DefaultState != null) Enter(value.DefaultState, 0f, 0f);
        }
    }

    public AnimatorState? CurrentState => _state;
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Seconds of clip time played in the current state.</summary>
    public float StateTime => _stateTime;

    /// <summary>State time over clip length; passes 1 as a looping clip repeats.</summary>
    public float NormalizedTime => _state == null ? 0f : _stateTime / _state.Clip.Length;

    /// <summary>Position within the clip: wraps into [0, 1) for looping clips, while a finished one-shot holds at 1.</summary>
    public float LoopedNormalizedTime => _state == null ? 0f : Looped(_state, _stateTime);

    public bool IsInTransition => _previous != null;

    /// <summary>The state a running crossfade comes from, or null.</summary>
    public string? PreviousStateName => _previous?.Name;

    /// <summary>How far the crossfade has come, 1 outside one.</summary>
    public float TransitionProgress => _previous == null ? 1f : MathUtil.Clamp01(_blendElapsed / _blendDuration);

    public AnimatorPose Pose => new(
        CurrentStateName,
        _stateTime,
        LoopedNormalizedTime,
        _previous?.Name,
        _previous == null ? 0f : Looped(_previous, _previousStateTime),
        TransitionProgress);

    public bool IsName(string stateName) => _state != null && _state.Name == stateName;

    public void SetBool(string name, bool value)
    {
        int i = IndexOf(name, AnimatorParameterType.Bool);
        if (i >= 0) StoreInt(i, value ? 1 : 0);
    }

    public bool GetBool(string name)
    {
        int i = IndexOf(name, AnimatorParameterType.Bool);
        return i >= 0 && _ints[i] != 0;
    }

    public void SetInteger(string name, int value)
    {
        int i = IndexOf(name, AnimatorParameterType.Int);
        if (i >= 0) StoreInt(i, value);
    }

    public int GetInteger(string name)
    {
        int i = IndexOf(name, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = IndexOf(name, AnimatorParameterType.Float);
        if (i < 0) return;
        // 0 and -0 pass the same conditions, so only a real change calls for a new search.
        if (_floats[i] != value) _settled = false;
        _floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = IndexOf(name, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    /// <summary>Stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = IndexOf(name, AnimatorParameterType.Trigger);
        if (i >= 0) StoreInt(i, 1);
    }

    public void ResetTrigger(string name)
    {
        int i = IndexOf(name, AnimatorParameterType.Trigger);
        if (i >= 0) StoreInt(i, 0);
    }

    /// <summary>Jumps straight into a state, without a crossfade, at <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_controller == null)
        {
            ReportNoController();
            return;
        }
        var state = _controller.FindState(stateName);
        if (state == null) _controller.ReportUnknown(stateName, "state", this);
        else Enter(state, MathF.Max(0f, normalizedTime), 0f);
    }

    /// <summary>Gathers the receivers again; happens by itself when components are added or removed.</summary>
    public void RefreshReceivers()
    {
        _receivers.Clear();
        GameObject.GetComponents(_receivers);
        _receiversFromComponentCount = GameObject.Components.Count;
    }

    protected override void Update()
    {
        var controller = _controller;
        if (controller == null) return;
        if (_syncedVersion != controller.Version) SyncParameters();
        if (_state == null)
        {
            if (controller.DefaultState == null) return;
            Enter(controller.DefaultState, 0f, 0f);
        }
        float dt = Time.DeltaTime * Speed;
        if (dt > 0f)
        {
            AdvanceCrossfade(dt);
            float stateDt = dt * _state!.Speed;
            if (stateDt > 0f) Advance(_state, stateDt);
        }
        // PERF: checked here, so a settled animator does not even make the call.
        if (!_settled || !(NormalizedTime < _settledUntil)) TakeTransition(controller);
    }

    private void AdvanceCrossfade(float dt)
    {
        if (_previous == null) return;
        _previousStateTime += dt * _previous.Speed;
        _blendElapsed += dt;
        if (_blendElapsed >= _blendDuration) _previous = null;
    }

    /// <summary>Moves the clock and fires the events passed on the way, once per loop for looping clips.</summary>
    private void Advance(AnimatorState state, float dt)
    {
        var clip = state.Clip;
        int entry = _entries;
        _stateTime += dt;
        float left = dt;
        while (true)
        {
            float end = _eventTime + left;
            if (!clip.Loop || end <= clip.Length)
            {
                FireEvents(clip, end, entry);
                return;
            }
            left -= clip.Length - _eventTime;
            if (!FireEvents(clip, clip.Length, entry)) return;
            _eventTime = 0f;
            _eventTimeDue = true;
        }
    }

    /// <summary>Fires the events up to <paramref name="until"/>; false when a handler changed the state.</summary>
    private bool FireEvents(AnimationClip clip, float until, int entry)
    {
        var events = clip.SortedEvents;
        float from = _eventTime;
        bool fromDue = _eventTimeDue;
        _eventTime = until;
        _eventTimeDue = false;
        // PERF: clips carry a handful of events, so a scan of the sorted list beats keeping a cursor.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > until) break;
            if (e.Time < from || (e.Time == from && !fromDue)) continue;
            Dispatch(e);
            if (_entries != entry) return false;
        }
        return true;
    }

    private void Dispatch(AnimationEvent e)
    {
        // PERF: receivers are gathered once and again only when the object's component count changes.
        if (GameObject.Components.Count != _receiversFromComponentCount) RefreshReceivers();
        for (int i = 0; i < _receivers.Count; i++)
        {
            var receiver = _receivers[i];
            if (receiver is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                receiver.OnAnimationEvent(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{this} event '{e.FunctionName}'");
            }
        }
        try
        {
            EventFired?.Invoke(this, e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{this} event '{e.FunctionName}'");
        }
    }

    private void TakeTransition(AnimatorController controller)
    {
        var state = _state;
        if (state == null) return;
        float time = NormalizedTime;
        float until = float.PositiveInfinity;
        var any = controller.AnyStateTransitionList;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (TryTake(t, time, ref until)) return;
        }
        var own = state.TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i], time, ref until)) return;
        _settled = true;
        _settledUntil = until;
    }

    /// <summary>Takes the transition if it may go at <paramref name="time"/>; lowers <paramref name="until"/> to an exit time not reached yet.</summary>
    private bool TryTake(AnimatorTransition t, float time, ref float until)
    {
        if (t.ExitTime is float exit && time < exit)
        {
            until = MathF.Min(until, exit);
            return false;
        }
        var conditions = t.ConditionList;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) _ints[conditions[i].Parameter.Index] = 0;
        Enter(t.To, 0f, t.Duration);
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        int i = c.Parameter.Index;
        return c.Mode switch
        {
            AnimatorConditionMode.IfTrue or AnimatorConditionMode.Trigger => _ints[i] != 0,
            AnimatorConditionMode.IfFalse => _ints[i] == 0,
            AnimatorConditionMode.IntEquals => _ints[i] == c.IntValue,
            AnimatorConditionMode.IntNotEquals => _ints[i] != c.IntValue,
            AnimatorConditionMode.FloatGreater => _floats[i] > c.FloatValue,
            AnimatorConditionMode.FloatLess => _floats[i] < c.FloatValue,
            _ => false,
        };
    }

    private void Enter(AnimatorState state, float normalizedTime, float crossfade)
    {
        if (crossfade > 0f && _state != null)
        {
            _previous = _state;
            _previousStateTime = _stateTime;
            _blendElapsed = 0f;
            _blendDuration = crossfade;
        }
        else
        {
            _previous = null;
        }
        var clip = state.Clip;
        _state = state;
        _stateTime = normalizedTime * clip.Length;
        _eventTime = clip.Loop ? _stateTime % clip.Length : _stateTime;
        _eventTimeDue = true;
        _entries++;
        _settled = false;
    }

    private void StoreInt(int index, int value)
    {
        if (_ints[index] == value) return;
        _ints[index] = value;
        _settled = false;
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        if (_controller == null)
        {
            ReportNoController();
            return -1;
        }
        var parameter = _controller.FindParameter(name);
        if (parameter == null || parameter.Type != type)
        {
            _controller.ReportUnknown(name, TypeName(type), this);
            return -1;
        }
        SyncParameters();
        return parameter.Index;
    }

    /// <summary>Picks up parameters added to the controller after it was assigned, at their defaults.</summary>
    private void SyncParameters()
    {
        var controller = _controller!;
        if (_syncedVersion == controller.Version) return;
        _syncedVersion = controller.Version;
        // Transitions or their conditions may have changed too.
        _settled = false;
        var parameters = controller.Parameters;
        int had = _ints.Length;
        if (had == parameters.Count) return;
        Array.Resize(ref _ints, parameters.Count);
        Array.Resize(ref _floats, parameters.Count);
        for (int i = had; i < parameters.Count; i++)
        {
            _ints[i] = parameters[i].DefaultInt;
            _floats[i] = parameters[i].DefaultFloat;
        }
    }

    private void ReportNoController()
    {
        if (_reportedNoController) return;
        _reportedNoController = true;
        Log.Warning($"{this}: no controller assigned");
    }

    private static string TypeName(AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Bool => "bool parameter",
        AnimatorParameterType.Int => "int parameter",
        AnimatorParameterType.Float => "float parameter",
        _ => "trigger parameter",
    };

    private static float Looped(AnimatorState state, float time)
    {
        float t = time / state.Clip.Length;
        return state.Clip.Loop ? t - MathF.Floor(t) : MathUtil.Clamp01(t);
    }
}
