using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The runner soldier's animator: idle until the squad runs, a run loop while "IsMoving" holds, a fall
/// that keeps the soldier down, and a swing on "RunnerAttack" that returns to running.
/// </summary>
public static class RunnerAnimations
{
    public const string IsMoving = "IsMoving";
    public const string Fall = "Fall";
    public const string RunnerAttack = SolderController.RunnerAttackParam;

    private const float Blend = 0.1f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController().AddBool(IsMoving).AddTrigger(Fall).AddTrigger(RunnerAttack);
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true));
        var run = c.AddState("Run", new AnimationClip("Run", FigureStanceSolver.RunPeriod, loop: true));
        var fall = c.AddState("Fall", new AnimationClip("Fall", 1f));
        var attack = c.AddState("RunnerAttack", new AnimationClip("RunnerAttack", FigureStanceSolver.AttackPeriod));
        c.AddTransition(idle, run).IfTrue(IsMoving).Duration = Blend;
        c.AddTransition(run, idle).IfFalse(IsMoving).Duration = Blend;
        c.AddAnyStateTransition(fall).Trigger(Fall).Duration = Blend;
        c.AddAnyStateTransition(attack).Trigger(RunnerAttack).Duration = Blend;
        c.AddTransition(attack, run).HasExitTime(1f).IfTrue(IsMoving).Duration = Blend;
        c.AddTransition(attack, idle).HasExitTime(1f).IfFalse(IsMoving).Duration = Blend;
        return c;
    }
}
