using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The fighters' animator: idle, run, three melee swings whose blow lands on the clip's impact
/// event, a shot released on its event, the fall, two victory dances and the lift while held.
/// The state names are the renderer's pose words.
/// </summary>
public static class FighterAnimations
{
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string FightIdleState = "FightIdle";
    public const string ShootState = "Shoot";
    public const string DeathState = "Death";
    public const string SelectedState = "Selected";

    /// <summary>How far into a swing, as a share of its clip, the blow lands.</summary>
    public const float ImpactAt = 0.55f;

    /// <summary>How far into the shot, as a share of its clip, the projectile leaves.</summary>
    public const float ReleaseAt = 0.14f;

    private const float Blend = 0.1f;

    /// <summary>Swing lengths in seconds; the body part that strikes is the swing's index (right fist, left fist, head).</summary>
    private static readonly float[] SwingSeconds = [0.62f, 0.7f, 0.78f];

    private static readonly string[] AttackStates = ["Attack_0", "Attack_1", "Attack_2"];

    /// <summary>The controller all fighters share; each animator keeps its own values.</summary>
    public static AnimatorController Shared { get; } = Create();

    public static AnimatorController Create()
    {
        var c = new AnimatorController()
            .AddBool(FighterSelectedState.SELECTED_PARAM)
            .AddBool(BoxingAttackModule.FIGHT_PARAM)
            .AddInt(BoxingAttackModule.ATTACK_INDEX_PARAM)
            .AddTrigger(BoxingAttackModule.ATTACK_TRIGGER)
            .AddTrigger(ThrowingProjectilesAttackModule.ATTACK_TRIGGER)
            .AddBool(FighterSimpleMovement.MOVE_PARAM)
            .AddTrigger(FighterSimpleLifeModule.DEAD_PARAM);
        foreach (var trigger in FighterVictoryState.VictoryTriggers) c.AddTrigger(trigger);

        var idle = c.AddState(IdleState, new AnimationClip(IdleState, 1.6f, loop: true));
        var run = c.AddState(RunState, new AnimationClip(RunState, FigureStanceSolver.RunPeriod, loop: true));
        var fightIdle = c.AddState(FightIdleState, new AnimationClip(FightIdleState, 1f, loop: true));
        var swings = new AnimatorState[BoxingAttackModule.ATTACKS_COUNT];
        for (int i = 0; i < swings.Length; i++)
        {
            var clip = new AnimationClip(AttackStates[i], SwingSeconds[i]).AddEvent(SwingSeconds[i] * ImpactAt, FighterBaseAttackModule.HIT_EVENT, intParameter: i);
            swings[i] = c.AddState(AttackStates[i], clip);
        }
        const float shotSeconds = FigureStanceSolver.ShootPeriod;
        var shoot = c.AddState(ShootState, new AnimationClip(ShootState, shotSeconds).AddEvent(shotSeconds * ReleaseAt, FighterBaseAttackModule.HIT_EVENT));
        var death = c.AddState(DeathState, new AnimationClip(DeathState, 1f));
        var selected = c.AddState(SelectedState, new AnimationClip(SelectedState, 1f, loop: true));
        var victories = new AnimatorState[FighterVictoryState.ANIMATIONS_COUNT];
        for (int i = 0; i < victories.Length; i++)
        {
            string name = FighterVictoryState.VictoryTriggers[i];
            victories[i] = c.AddState(name, new AnimationClip(name, FigureStanceSolver.VictoryPeriod, loop: true), speed: 1f + 0.3f * i);
        }

        // The fall comes from anywhere; everything else only from the living states, so a trigger
        // left over from the last frame never gets a corpse up again.
        c.AddAnyStateTransition(death).Trigger(FighterSimpleLifeModule.DEAD_PARAM).Duration = Blend;
        var living = new List<AnimatorState> { idle, run, fightIdle, shoot, selected };
        living.AddRange(swings);
        foreach (var from in living)
            for (int i = 0; i < victories.Length; i++)
                c.AddTransition(from, victories[i]).Trigger(FighterVictoryState.VictoryTriggers[i]).Duration = Blend;

        var canSwing = new List<AnimatorState> { idle, run, fightIdle };
        canSwing.AddRange(swings);
        foreach (var from in canSwing)
            for (int i = 0; i < swings.Length; i++)
            {
                var t = c.AddTransition(from, swings[i]).Trigger(BoxingAttackModule.ATTACK_TRIGGER).IntEquals(BoxingAttackModule.ATTACK_INDEX_PARAM, i);
                t.Duration = Blend * 0.5f;
            }
        foreach (var from in new[] { idle, run, fightIdle, shoot })
            c.AddTransition(from, shoot).Trigger(ThrowingProjectilesAttackModule.ATTACK_TRIGGER).Duration = Blend * 0.5f;

        c.AddTransition(idle, selected).IfTrue(FighterSelectedState.SELECTED_PARAM).Duration = Blend;
        c.AddTransition(selected, idle).IfFalse(FighterSelectedState.SELECTED_PARAM).Duration = Blend;

        // A new walk cuts a swing or a shot short; an impact not reached by then deals nothing.
        foreach (var from in new[] { idle, fightIdle, shoot })
            c.AddTransition(from, run).IfTrue(FighterSimpleMovement.MOVE_PARAM).Duration = Blend;
        foreach (var swing in swings)
        {
            c.AddTransition(swing, run).IfTrue(FighterSimpleMovement.MOVE_PARAM).Duration = Blend;
            c.AddTransition(swing, idle).IfFalse(BoxingAttackModule.FIGHT_PARAM).Duration = Blend;
            c.AddTransition(swing, fightIdle).HasExitTime(1f).Duration = Blend;
        }
        c.AddTransition(run, fightIdle).IfFalse(FighterSimpleMovement.MOVE_PARAM).IfTrue(BoxingAttackModule.FIGHT_PARAM).Duration = Blend;
        c.AddTransition(run, idle).IfFalse(FighterSimpleMovement.MOVE_PARAM).IfFalse(BoxingAttackModule.FIGHT_PARAM).Duration = Blend;
        c.AddTransition(idle, fightIdle).IfTrue(BoxingAttackModule.FIGHT_PARAM).Duration = Blend;
        c.AddTransition(fightIdle, idle).IfFalse(BoxingAttackModule.FIGHT_PARAM).Duration = Blend;
        c.AddTransition(shoot, idle).HasExitTime(1f).Duration = Blend;
        c.DefaultState = idle;
        return c;
    }
}
