using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.States;

/// <summary>Reads the player's data, then hands over to the gameplay.</summary>
public sealed class LoadingState : BaseState<ApplicationStates>
{
    private readonly IPlayer? _player;

    public LoadingState(IPlayer? player)
    {
        _player = player;
        if (_player != null) _player.OnLoadCompleteEvent += OnLoadComplete;
    }

    public override ApplicationStates State => ApplicationStates.Loading;

    public override void Enter()
    {
        Log.Info("Loading State == enter");
        if (_player == null) OnLoadComplete();
        else _player.Load();
    }

    public override void Exit() { }

    private void OnLoadComplete() => stateMachine?.SwitchToState(ApplicationStates.Gameplay);
}
