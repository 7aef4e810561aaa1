/*
 * Builds an animator graph steered by two bools: Attacking wins from any state, and once it is
 * false Walking chooses between the walk and idle loops. Callers set the bools by the constants
 * here, and the attack clip reports each blow through the strike event.
 */
using Core.Figures;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>The demo fighters' animator: idle, walk, and an attack loop whose blow lands on a "Strike" event.</summary>
public static class DemoAnimations
{
    public const string Walking = "Walking";
    public const string Attacking = "Attacking";
    public const string StrikeEvent = "Strike";
    private const float Blend = 0.12f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController().AddBool(Walking).AddBool(Attacking);
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true));
        var walk = c.AddState("Walk", new AnimationClip("Walk", FigureStanceSolver.WalkPeriod, loop: true));
        // The event sits 55% into the looping clip, so each full loop lands one blow.
        var attack = c.AddState("Attack", new AnimationClip("Attack", FigureStanceSolver.AttackPeriod, loop: true)
            .AddEvent(FigureStanceSolver.AttackPeriod * 0.55f, StrikeEvent));
        c.AddAnyStateTransition(attack).IfTrue(Attacking).Duration = Blend;
        c.AddTransition(attack, walk).IfFalse(Attacking).IfTrue(Walking).Duration = Blend;
        // Leaving the attack needs both bools false here; with Walking true the transition above
        // applies.
        c.AddTransition(attack, idle).IfFalse(Attacking).IfFalse(Walking).Duration = Blend;
        c.AddTransition(idle, walk).IfTrue(Walking).Duration = Blend;
        c.AddTransition(walk, idle).IfFalse(Walking).Duration = Blend;
        return c;
    }
}
