/*
 * A pass-through state: Enter builds the level, notifies the level controller and moves straight
 * on to the lobby.
 */
using Core.Level;
using MonsterMarch.Engine;

namespace Core.States;

/// <summary>Builds the level for the current level number, then opens the lobby.</summary>
public sealed class PrepareState : BaseState<GameplayStates>
{
    private readonly LevelController _levelController;

    public PrepareState(LevelController levelController) => _levelController = levelController;

    public override GameplayStates State => GameplayStates.Prepare;

    public override void Enter()
    {
        Log.Warning("Prepare State == enter");
        _levelController.PrepareNextLevel();
        _levelController.OnPrepareStateEnter();
        // Kept last, because the lobby opens over the level and needs it built and the
        // controller's enter step done.
        stateMachine?.SwitchToState(GameplayStates.Lobby);
    }

    public override void Exit()
    {
        _levelController.OnPrepareStateExit();
        Log.Warning("Prepare State == Exit");
    }
}
