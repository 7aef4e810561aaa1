/*
 * Checks how a pointer drag steers the runner squad sideways and how its side bounds follow the
 * places of the soldiers on the platform. Each test drives its own RunnerGame by hand: it presses,
 * lets a frame pass, moves the pointer, lets more frames pass and then reads the position. The
 * tests about the squad's shape go through Shape first, which places the soldiers and gives the
 * bounds a second to settle before anything is measured.
 */
using System.Numerics;
using Configuration;
using Core;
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

        // Half a screen asks for 0.5 + 0.5 x 1.4 = 1.2 of the way between the bounds, so the
        // position has to be held at the bound itself.
        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 2f, RunnerGame.PointerY);
        run.Frames(1);
        Assert.Equal(PlayerMovement.DefaultRightMaxPoint, run.Position.X, 4);

        // A quarter screen: 0.5 + 0.25 x 1.4 of the way between the bounds.
        run.Pointer.MoveTo(RunnerGame.ScreenMiddle + run.Pointer.ScreenWidth / 4f, RunnerGame.PointerY);
        run.Frames(1);
        // The bounds lie at -1.6 and 1.6 here, and 0.85 of the way between them is -1.6 + 0.85 x
        // 3.2 = 1.12.
        Assert.Equal(1.12f, run.Position.X, 4);

        // No frame runs between this move and the release, so the jump to the left edge must never
        // reach the squad.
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
        // Counts only calls that report a start; a call with false adds nothing.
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
        // Thirty frames are half a second, hence 0.5 x ForwardSpeed below. The pointer is not
        // touched again, so reaching the right bound shows that the drag made while standing still
        // takes effect once the squad moves.
        run.Frames(30);
        Assert.Equal(1, starts);
        Assert.True(RunAnimation(run.Squad.Soldiers[0]));
        Assert.Equal(start.Z + 0.5f * run.Movement.ForwardSpeed, run.Position.Z, 2);
        Assert.Equal(PlayerMovement.DefaultRightMaxPoint, run.Position.X, 4);
    }

    private static bool RunAnimation(SolderController soldier) => soldier.GetComponent<Animator>()!.GetBool(RunnerAnimations.IsMoving);

    // The soldiers' x on the platform; where the align point and the bounds settle for that squad.
    public static TheoryData<float[], float, float, float> Shapes => new()
    {
        // Its middle a quarter right of the platform's: the platform's bounds move a quarter left.
        { [0f, 0.5f, 0.5f], 0.25f, -1.85f, 1.35f },
        { [0f, -0.5f], -0.25f, -1.35f, 1.85f },
        { [0.4f], 0.4f, -2f, 1.2f },
        // One soldier far out on the right: the right bound keeps it on the track.
        { [-0.5f, 0.77f], 0.135f, -1.58f, 1.31f },
    };

    /// <summary>
    /// The align point is the middle between the outermost soldiers, not their mean: 0, 0.5 and 0.5
    /// give 0.25. The bounds then shift from -1.6 and 1.6 by that amount the other way. For -0.5
    /// and 0.77 the shift alone would give -1.735 and 1.465; the expected -1.58 and 1.31 are
    /// tighter, so that either outer soldier stops 2.08 from the track's middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_unchanged_squad_keeps_its_align_point_and_bounds_however_often_it_is_re_centred(float[] soldiersX, float alignX, float left, float right)
    {
        using var run = new RunnerGame();
        Shape(run, soldiersX);
        // A single pass would not show an offset that is added again at each re-centring; over
        // four passes it would pile up.
        for (int pass = 0; pass < 4; pass++)
        {
            run.PassGate(ArithmeticSign.Empri, 0);
            run.Seconds(1f);
            var m = run.Movement;
            Assert.Equal((alignX, left, right), (Round(run.Squad.CameraAlignPoint.LocalPosition.X), Round(m.LeftMaxPoint), Round(m.RightMaxPoint)));
        }
    }

    [Theory]
    [InlineData(new[] { 0f, 0.5f, 0.5f }, -1)]
    [InlineData(new[] { 0f, -0.5f }, 1)]
    [InlineData(new[] { -0.5f, 0.77f }, 1)]
    public void A_squad_steered_hard_against_a_bound_stays_on_the_track_however_often_it_is_re_centred(float[] soldiersX, int side)
    {
        using var run = new RunnerGame();
        // Well behind the track's start, where nothing stands in the way; the empty gates keep the squad as it is.
        run.SquadObject.Transform.Position = new Vector3(0f, 0f, -30f);
        run.StartRun();
        Shape(run, soldiersX);
        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        run.Pointer.MoveTo(side < 0 ? 0f : run.Pointer.ScreenWidth, RunnerGame.PointerY);
        float farthest = 0f;
        for (int gate = 0; gate < 8; gate++)
        {
            run.PassGate(ArithmeticSign.Empri, 0);
            for (int frame = 0; frame < 30; frame++)
            {
                run.Frames(1);
                // Measured after each frame, so that a brief overshoot while the squad is
                // re-centred counts too.
                foreach (var soldier in run.Squad.Soldiers) farthest = MathF.Max(farthest, MathF.Abs(soldier.Transform.Position.X));
            }
        }
        // The lower limit proves that the squad was really steered outwards; without it a squad
        // that never moved would pass. The upper limit keeps a soldier's whole body on the track,
        // with a little room for float rounding.
        Assert.InRange(farthest, 1.5f, TrackContent.HalfWidth - RunnerSoldierTemplate.ShapeRadius + 1e-4f);
    }

    /// <summary>Gives the squad soldiers standing at these x on the platform, and lets it settle around them.</summary>
    private static void Shape(RunnerGame run, float[] soldiersX)
    {
        // The squad already has one soldier, so one fewer than the wanted count is added.
        run.Squad.AddSolder(soldiersX.Length - 1);
        for (int i = 0; i < soldiersX.Length; i++) run.Squad.Soldiers[i].Transform.LocalPosition = new Vector3(soldiersX[i], 0f, 0f);
        run.Squad.CheckRunnersCenterPoint();
        run.Seconds(1f);
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
