/*
 * Contract a state machine drives: Exit on the old state, then Prepare and Enter on the new one.
 */
namespace Core.States;

public interface IState<T> where T : struct, Enum
{
    T State { get; }
    IStateMachine<T>? stateMachine { get; set; }
    void Prepare();
    void Enter();
    void Exit();
    void IninCompletationStateCallback(Action? callback);
}
