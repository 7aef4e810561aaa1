/*
 * Hides the health bar, fires one random victory trigger and asks for Inactive, all within Enter,
 * so the state does not wait for the animation. FighterFSM enters it at the end of a fight for
 * winners that are not archers.
 */
using Core.States;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A melee winner's celebration, one of two at random, after which the fighter stays inactive.</summary>
public sealed class FighterVictoryState : BaseState<FighterStates>
{
    public const string VICTORY_TRIGGER = "Victory";
    /// <summary>
    /// Sets both the length of VictoryTriggers and the limit of the draw, so the animator needs a
    /// trigger for each index below it.
    /// </summary>
    public const int ANIMATIONS_COUNT = 2;

    /// <summary>"Victory_0", "Victory_1": the trigger names, formatted once.</summary>
    public static readonly string[] VictoryTriggers = BuildTriggers();

    private readonly FighterServicesHolder _fighterServicesHolder;
    private readonly GameRandom _random;

    public FighterVictoryState(FighterServicesHolder fighterServicesHolder, GameRandom random)
    {
        _fighterServicesHolder = fighterServicesHolder;
        _random = random;
    }

    public override FighterStates State => FighterStates.Victory;

    public override void Enter()
    {
        _fighterServicesHolder.HealthView.Hide();
        _fighterServicesHolder.Animator.SetTrigger(VictoryTriggers[_random.Range(0, ANIMATIONS_COUNT)]);
        // Inactive stops the attack and the walk but leaves the victory trigger alone.
        stateMachine?.SwitchToState(FighterStates.Inactive);
    }

    public override void Exit() { }

    private static string[] BuildTriggers()
    {
        var names = new string[ANIMATIONS_COUNT];
        for (int i = 0; i < names.Length; i++) names[i] = string.Format("{0}_{1}", VICTORY_TRIGGER, i);
        return names;
    }
}
