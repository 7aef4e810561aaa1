/*
 * Gives a state its key, its machine and a replaceable completion callback, which derived states
 * fire through CompleteState.
 */
namespace Core.States;

public abstract class BaseState<T> : IState<T> where T : struct, Enum
{
    private Action? _stateCompletationCallback;

    public abstract T State { get; }
    public IStateMachine<T>? stateMachine { get; set; }

    public abstract void Enter();
    public abstract void Exit();
    public virtual void Prepare() { }

    public void IninCompletationStateCallback(Action? callback) => _stateCompletationCallback = callback;

    /// <summary>
    /// Does nothing when no callback is set.
    /// </summary>
    protected virtual void CompleteState() => _stateCompletationCallback?.Invoke();
}
