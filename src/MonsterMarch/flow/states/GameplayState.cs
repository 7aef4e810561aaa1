namespace Core.States;

/// <summary>Runs the gameplay machine over the eight gameplay states; every entry starts a level with Prepare.</summary>
public sealed class GameplayState : BaseState<ApplicationStates>
{
    private readonly IStateMachine<GameplayStates> _gameplayMachine;

    public GameplayState(IStateMachine<GameplayStates> gameplayMachine, IState<GameplayStates>[] gameplayStates)
    {
        _gameplayMachine = gameplayMachine;
        _gameplayMachine.InitiateStateMachine(gameplayStates);
    }

    public override ApplicationStates State => ApplicationStates.Gameplay;

    public override void Enter() => _gameplayMachine.SwitchToState(GameplayStates.Prepare);

    public override void Exit() { }
}
