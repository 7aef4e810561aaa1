namespace Core.States;

/// <summary>A table of states by key with a fixed order of calls on every switch.</summary>
public class BaseStateMachine<T> : IStateMachine<T> where T : struct, Enum
{
    private readonly Dictionary<T, IState<T>> _states = new();
    private IState<T>? _current;
    private IStateMachine<T>? _stateMachine;

    public BaseStateMachine(params IState<T>[] states) => InitiateStateMachine(states);

    public IState<T>? Current => _current;
    public IState<T>? Last { get; private set; }

    public void InitiateStateMachine(IState<T>[] states)
    {
        // The current state is exited but stays reported as current until the next switch.
        _current?.Exit();
        _states.Clear();
        foreach (var state in states)
        {
            _states[state.State] = state;
            state.stateMachine = this;
        }
        _stateMachine = this;
    }

    public void AddState(IState<T> state) => _states[state.State] = state;

    public void SwitchToState(T state)
    {
        // An unknown key is a programming error and fails before anything is exited.
        if (!_states.TryGetValue(state, out var next))
            throw new KeyNotFoundException($"No state {state} in the {typeof(T).Name} machine");
        if (_current != null)
        {
            _current.Exit();
            Last = _current;
        }
        _current = next;
        next.Prepare();
        next.Enter();
    }
}
