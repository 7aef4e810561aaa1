/*
 * Builds one controller, shared by the showcase figures, whose two bool parameters choose between
 * the menu and window clips. MonsterSceneView sets those bools when it places a figure.
 */
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>The showcase figures' animator: idle in an offer button, cheering behind the monster window.</summary>
public static class ShowcaseAnimations
{
    public const string IdleState = "Idle";
    public const string MenuState = "MenuIdle";
    public const string WindowState = "WindowVictory";

    public static AnimatorController Shared { get; } = Create();

    private static AnimatorController Create()
    {
        var c = new AnimatorController().AddBool(MonsterSceneView.ANIMATOR_MENU_NAME).AddBool(MonsterSceneView.ANIMATOR_WINDOW_NAME);
        var idle = c.AddState(IdleState, new AnimationClip(IdleState, 1.6f, loop: true));
        var menu = c.AddState(MenuState, new AnimationClip(MenuState, 1.6f, loop: true));
        var window = c.AddState(WindowState, new AnimationClip(WindowState, FigureStanceSolver.VictoryPeriod, loop: true));
        c.AddAnyStateTransition(window).IfTrue(MonsterSceneView.ANIMATOR_WINDOW_NAME).Duration = 0.15f;
        // Requiring the window flag to be false keeps the two transitions from competing: with
        // both flags true, only the window one applies.
        c.AddAnyStateTransition(menu).IfTrue(MonsterSceneView.ANIMATOR_MENU_NAME).IfFalse(MonsterSceneView.ANIMATOR_WINDOW_NAME).Duration = 0.15f;
        // A figure whose flags were never set stays here, as no transition matches.
        c.DefaultState = idle;
        return c;
    }
}
