/*
 * Turns each tap into one of three things: a posted event, a call on the battle state, or a switch
 * of the state machine. The current state is looked up at the moment of the tap and not kept.
 */
using Core.Events;
using Core.States;

namespace Core.View.Presenters;

/// <summary>What the taps on the gameplay screen mean for the game.</summary>
public sealed class GameplayScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public GameplayScreenUseCases(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    /// <summary>
    /// Posted without a look at the current state, unlike the soldier and epic taps, which need a
    /// BattleState.
    /// </summary>
    public void StartFightHandler() => EventAggregator.Post(this, new StartFightEvent());

    // Taps outside the arena's arrangement are ignored.
    public void AddSolderHandler() => (_stateMachine.Current as BattleState)?.InvokeSoldierAddition(AttackerType.Infantryman);

    public void AddRangerHandler() => (_stateMachine.Current as BattleState)?.InvokeSoldierAddition(AttackerType.Archer);

    /// <summary>
    /// The cast gives null in another state, so the tap then does nothing.
    /// </summary>
    public void OpenEpicWindow(DisplayType displayType) => (_stateMachine.Current as BattleState)?.EpicWindowOpenHandler(displayType);

    public void CollectionButtonHandler() => _stateMachine.SwitchToState(GameplayStates.CardCollection);

    public void EpicCollectionButtonHandler() => _stateMachine.SwitchToState(GameplayStates.EpicCardCollection);
}
