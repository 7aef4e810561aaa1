using Core.States;

namespace Core.Gameplay;

/// <summary>A state of the table that no transition leads to; it does nothing.</summary>
public sealed class FighterGetDamageState : BaseState<FighterStates>
{
    public override FighterStates State => FighterStates.GetDamage;

    public override void Enter() { }

    public override void Exit() { }
}
