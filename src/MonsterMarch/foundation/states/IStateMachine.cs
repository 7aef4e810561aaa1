/*
 * Contract for a table of states by key that tracks the current state and the one left last.
 */
namespace Core.States;

public interface IStateMachine<T> where T : struct, Enum
{
    IState<T>? Current { get; }
    IState<T>? Last { get; }
    void SwitchToState(T state);
    void AddState(IState<T> state);
    void InitiateStateMachine(IState<T>[] states);
}
