/*
 * Checks how a FigureRenderer takes its look from the Animator on the same game object. Each test
 * builds a small world and controller by hand, changes the animator and reads back either the
 * discrete Pose or the blended Stance. Pose is read without stepping the world, while a crossfade
 * needs steps to progress.
 */
using Core.Figures;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Figures;

public class FigureRendererTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_pose_follows_the_animator_state_while_an_override_wins_until_cleared()
    {
        var world = new World();
        var go = new GameObject(world, "Fighter");
        var figure = go.AddComponent<FigureRenderer>();
        // With no animator on the object yet, the pose falls back to Idle.
        Assert.Equal(FigurePose.Idle, figure.Pose);

        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true));
        controller.AddState("RunnerAttack", new AnimationClip("RunnerAttack", 0.7f, loop: true));
        controller.AddState("Death", new AnimationClip("Death", 0.55f));
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        Assert.Equal(FigurePose.Idle, figure.Pose);

        animator.Play("RunnerAttack");
        Assert.Equal(FigurePose.Attack, figure.Pose);
        figure.PoseOverride = FigurePose.Selected;
        animator.Play("Death");
        Assert.Equal(FigurePose.Selected, figure.Pose);
        figure.PoseOverride = null;
        // The override only hid the animator, which moved on to Death meanwhile, so clearing it
        // shows Die and not the earlier Attack.
        Assert.Equal(FigurePose.Die, figure.Pose);
    }

    [Fact]
    public void A_crossfade_starts_in_the_old_stance_and_ends_in_the_new_one()
    {
        var world = new World();
        var go = new GameObject(world, "Fighter");
        var figure = go.AddComponent<FigureRenderer>();
        var controller = new AnimatorController().AddBool("Picked");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true));
        var picked = controller.AddState("Selected", new AnimationClip("Selected", 1f, loop: true));
        // The blend lasts one second. The reads come after 1, 31 and 71 frames of 1/60 s, so at
        // about 0.02, 0.52 and 1.18 s: start, middle and past the end.
        controller.AddTransition(idle, picked).IfTrue("Picked").Duration = 1f;
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        world.Run(10, Frame);

        animator.SetBool("Picked", true);
        world.Step(Frame);
        float atStart = figure.Stance.Glow;
        world.Run(30, Frame);
        float halfway = figure.Stance.Glow;
        world.Run(40, Frame);
        float atEnd = figure.Stance.Glow;

        // Idle does not glow; a selected figure glows between 0.4 and 1.
        Assert.InRange(atStart, 0f, 0.02f);
        Assert.InRange(halfway, 0.15f, 0.55f);
        Assert.InRange(atEnd, 0.4f, 1f);
        Assert.False(animator.IsInTransition);
    }
}
