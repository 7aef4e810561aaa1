/*
 * Keeps the animator's selected flag on while the fighter is held. FighterIdleState leads here,
 * and the UnselectCharacter record that names this fighter leads back to Idle.
 */
using Core.Events;
using Core.States;

namespace Core.Gameplay;

/// <summary>Held by the player's finger: lifted until the player puts it down again.</summary>
public sealed class FighterSelectedState : BaseState<FighterStates>
{
    public const string SELECTED_PARAM = "IsSelected";

    private readonly FighterServicesHolder _fighterServicesHolder;
    private readonly Action<object?, UnselectCharacter> _onUnselect;

    public FighterSelectedState(FighterServicesHolder fighterServicesHolder)
    {
        _fighterServicesHolder = fighterServicesHolder;
        _onUnselect = OnUnselect;
    }

    public override FighterStates State => FighterStates.Selected;

    public override void Enter()
    {
        _fighterServicesHolder.Animator.SetBool(SELECTED_PARAM, true);
        FighterEventRelay<UnselectCharacter>.Subscribe(_onUnselect);
    }

    public override void Exit()
    {
        // Cleared here and not in OnUnselect, so the flag also goes down when StopFSM or death
        // ends the hold.
        _fighterServicesHolder.Animator.SetBool(SELECTED_PARAM, false);
        FighterEventRelay<UnselectCharacter>.Unsubscribe(_onUnselect);
    }

    private void OnUnselect(object? sender, UnselectCharacter e)
    {
        // The record names one fighter; any other held fighter ignores it.
        if (e.SelectedCharacter == _fighterServicesHolder.Fighter) stateMachine?.SwitchToState(FighterStates.Idle);
    }
}
