namespace Core.Level;

/// <summary>The level controller's hooks into the gameplay states' entries and exits.</summary>
public interface ILevelController
{
    void OnPrepareStateEnter();
    void OnPrepareStateExit();
    void OnLobbyStateEnter();
    void OnLobbyStateExit();
    void OnGameStateEnter();
    void OnGameStateExit();
    void OnFinishStateEnter();
    void OnFinishStateExit();
}
