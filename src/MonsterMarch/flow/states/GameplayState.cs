using MonsterMarch.Engine;

namespace Core.States;

/// <summary>Runs the game once the player's data is loaded.</summary>
public sealed class GameplayState : BaseState<ApplicationStates>
{
    public override ApplicationStates State => ApplicationStates.Gameplay;

    public override void Enter() => Log.Info("Gameplay State == enter");

    public override void Exit() { }
}
