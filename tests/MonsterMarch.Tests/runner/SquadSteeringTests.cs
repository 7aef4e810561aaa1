using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class SquadSteeringTests
{
    [Fact]
    public void Half_a_screen_dragged_from_the_middle_reaches_the_right_bound_and_a_release_stops_side_motion_at_once()
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        Assert.Equal(0f, run.Position.X, 4);

        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 2f, RunnerGame.PointerY);
        run.Frames(1);
        Assert.Equal(PlayerMovement.DefaultRightMaxPoint, run.Position.X, 4);

        // A quarter screen: 0.5 + 0.25 x 1.4 of the way between the bounds.
        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 4f, RunnerGame.PointerY);
        run.Frames(1);
        Assert.Equal(1.12f, run.Position.X, 4);

        run.Pointer.MoveTo(0f, RunnerGame.PointerY);
        run.Pointer.Release();
        run.Frames(2);
        Assert.Equal(1.12f, run.Position.X, 4);
    }

    [Fact]
    public void Nothing_moves_while_the_player_is_not_moving_and_the_run_start_reaches_the_soldiers_once()
    {
        using var run = new RunnerGame();
        int starts = 0;
        run.Squad.MoveCallback += moving => starts += moving ? 1 : 0;
        var level = run.Game.Container.LevelController;
        run.StartRun();
        level.PlayerIsMoving = false;
        var start = run.Position;
        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        run.Pointer.MoveTo(540f, RunnerGame.PointerY);
        run.Frames(10);
        Assert.Equal(start, run.Position);
        Assert.Equal(0, starts);
        Assert.False(RunAnimation(run.Squad.Soldiers[0]));

        level.PlayerIsMoving = true;
        run.Frames(30);
        Assert.Equal(1, starts);
        Assert.True(RunAnimation(run.Squad.Soldiers[0]));
        Assert.Equal(start.Z + 0.5f * run.Movement.ForwardSpeed, run.Position.Z, 2);
        Assert.Equal(PlayerMovement.DefaultRightMaxPoint, run.Position.X, 4);
    }

    private static bool RunAnimation(SolderController soldier) => soldier.GetComponent<Animator>()!.GetBool(RunnerAnimations.IsMoving);

    [Fact]
    public void Two_bounds_shifts_one_second_apart_add_up()
    {
        using var run = new RunnerGame();
        // The move target stands 0.3 left of the platform, so each shift moves both bounds 0.3 to the right.
        run.Squad.CameraAlignPoint.LocalPosition = new System.Numerics.Vector3(-0.3f, 0f, 0f);
        run.Movement.RefreshMoveTarget();
        run.Seconds(1f);
        Assert.Equal((-1.3f, 1.9f), (Round(run.Movement.LeftMaxPoint), Round(run.Movement.RightMaxPoint)));

        run.Movement.RefreshMoveTarget();
        run.Seconds(0.5f);
        Assert.Equal((-1.15f, 2.05f), (Round(run.Movement.LeftMaxPoint), Round(run.Movement.RightMaxPoint)));
        run.Seconds(0.5f);
        Assert.Equal((-1f, 2.2f), (Round(run.Movement.LeftMaxPoint), Round(run.Movement.RightMaxPoint)));
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
