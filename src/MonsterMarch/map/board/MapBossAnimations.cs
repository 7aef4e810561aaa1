/*
 * Builds one animator controller that the map's boss models share. It loops the idle clip until
 * MapController sets the Dead trigger, then blends into the death clip, which does not loop.
 */
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>The map's boss model stands idle until its level is beaten, then falls.</summary>
public static class MapBossAnimations
{
    public const string IdleState = "Idle";
    public const string DeathState = "Death";
    public const string DeadTrigger = "Dead";

    public static AnimatorController Shared { get; } = Create();

    private static AnimatorController Create()
    {
        var c = new AnimatorController().AddTrigger(DeadTrigger);
        var idle = c.AddState(IdleState, new AnimationClip(IdleState, 1.6f, loop: true));
        var death = c.AddState(DeathState, new AnimationClip(DeathState, 1f));
        // The only transition, so a fallen boss does not return to idle.
        c.AddTransition(idle, death).Trigger(DeadTrigger).Duration = 0.1f;
        c.DefaultState = idle;
        return c;
    }
}
