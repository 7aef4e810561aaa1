using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The animator of an enemy standing in a local battle: idle, a fighting loop once the squad arrives, and its fall.</summary>
public static class FoeAnimations
{
    public const string Fighting = "Fighting";
    public const string Die = "Die";

    private const float Blend = 0.1f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController().AddBool(Fighting).AddTrigger(Die);
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true));
        var attack = c.AddState("Attack", new AnimationClip("Attack", FigureStanceSolver.AttackPeriod, loop: true));
        var death = c.AddState("Death", new AnimationClip("Death", FigureStanceSolver.DieSeconds));
        c.AddTransition(idle, attack).IfTrue(Fighting).Duration = Blend;
        c.AddAnyStateTransition(death).Trigger(Die).Duration = Blend;
        return c;
    }
}
