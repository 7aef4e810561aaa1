/*
 * Bridges the stored save and play. Entering only asks the player to load; the rest waits for the
 * load-complete event, whose handler sets up purchases and map and then switches the application
 * machine to gameplay.
 */
using Core.Gameplay;
using Core.Gameplay.Map;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.States;

/// <summary>Reads the player's data; on every completion, prepares the purchases and the map and hands over to the gameplay.</summary>
public sealed class LoadingState : BaseState<ApplicationStates>
{
    private readonly IPlayer _player;
    private readonly ILevelProgression _levelProgression;
    private readonly IAddFighterManager _addFighterManager;
    private readonly IMapController _mapController;

    public LoadingState(IPlayer player, ILevelProgression levelProgression, IAddFighterManager addFighterManager, IMapController mapController)
    {
        _player = player;
        _levelProgression = levelProgression;
        _addFighterManager = addFighterManager;
        _mapController = mapController;
        // Subscribed here rather than in Enter, so the handler is in place before Load is called
        // and a repeated entry does not add it twice.
        _player.OnLoadCompleteEvent += OnLoadComplete;
    }

    public override ApplicationStates State => ApplicationStates.Loading;

    public override void Enter()
    {
        Log.Info("Loading State == enter");
        _player.Load();
    }

    public override void Exit() { }

    private void OnLoadComplete()
    {
        int level = _levelProgression.CurrentLevel.Value;
        _addFighterManager.Init();
        // The current level is still to be beaten, so level 5 marks 4 levels as completed and
        // level 1 marks none.
        _mapController.InitCompletedLevels(level - 1);
        _mapController.InitBossLevel(level);
        stateMachine?.SwitchToState(ApplicationStates.Gameplay);
    }
}
