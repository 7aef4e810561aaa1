using Core.Events;
using Core.States;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>What the taps on the gameplay screen mean for the game.</summary>
public sealed class GameplayScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public GameplayScreenUseCases(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void StartFightHandler() => EventAggregator.Post(this, new StartFightEvent());

    public void AddSolderHandler() => InvokeSoldierAddition(AttackerType.Infantryman);

    public void AddRangerHandler() => InvokeSoldierAddition(AttackerType.Archer);

    public void OpenEpicWindow(DisplayType displayType)
    {
        if (_stateMachine.Current is not BattleState) return;
        Log.Warning($"EpicWindowOpenHandler {displayType}: the arena offers no epic monsters yet");
    }

    public void CollectionButtonHandler() => _stateMachine.SwitchToState(GameplayStates.CardCollection);

    public void EpicCollectionButtonHandler() => _stateMachine.SwitchToState(GameplayStates.EpicCardCollection);

    /// <summary>Taps outside the arena's arrangement are ignored.</summary>
    private void InvokeSoldierAddition(AttackerType type)
    {
        if (_stateMachine.Current is not BattleState) return;
        Log.Warning($"InvokeSoldierAddition {type}: the arena takes no bought fighters yet");
    }
}
