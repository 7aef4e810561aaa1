/*
 * Holds the fighter with navigation off until a bus record moves it on: StartFightEvent leads to
 * Chasing, SelectCharacter to Selected. FighterSelectedState returns here, so Enter and Exit may
 * run several times before a fight, and each must undo what the other did.
 */
using Core.Events;
using Core.States;

namespace Core.Gameplay;

/// <summary>Standing in the cell before the fight: waits for the fight to start or for the player to pick the fighter up.</summary>
public sealed class FighterIdleState : BaseState<FighterStates>
{
    private readonly FighterServicesHolder _fighterServicesHolder;
    private readonly Action<object?, StartFightEvent> _onStartFight;
    private readonly Action<object?, SelectCharacter> _onSelect;

    public FighterIdleState(FighterServicesHolder fighterServicesHolder)
    {
        _fighterServicesHolder = fighterServicesHolder;
        _onStartFight = OnStartFight;
        _onSelect = OnSelect;
    }

    public override FighterStates State => FighterStates.Idle;

    public override void Enter()
    {
        _fighterServicesHolder.MoveModule.SetActiveNavigation(false);
        FighterEventRelay<StartFightEvent>.Subscribe(_onStartFight);
        FighterEventRelay<SelectCharacter>.Subscribe(_onSelect);
    }

    public override void Exit()
    {
        // Navigation has to be on again for the walk that Chasing starts; Inactive turns it off
        // itself.
        _fighterServicesHolder.MoveModule.SetActiveNavigation(true);
        FighterEventRelay<StartFightEvent>.Unsubscribe(_onStartFight);
        FighterEventRelay<SelectCharacter>.Unsubscribe(_onSelect);
    }

    private void OnStartFight(object? sender, StartFightEvent e) => stateMachine?.SwitchToState(FighterStates.Chasing);

    private void OnSelect(object? sender, SelectCharacter e)
    {
        var fighter = _fighterServicesHolder.Fighter;
        // A selection record reaches all idle fighters, so each checks that it is the one named.
        // Archers cannot be picked up and stay in Idle.
        if (e.SelectedCharacter == fighter && fighter.AttackType != AttackerType.Archer) stateMachine?.SwitchToState(FighterStates.Selected);
    }
}
