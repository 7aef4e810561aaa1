/*
 * Checks how the squad grows, shrinks and arranges itself in the real game: through gates, hits,
 * strays and local battles, and with crowds of up to two thousand. Each test opens a RunnerGame,
 * whose squad holds one soldier in the lobby, and triggers changes directly through PassGate, Hit
 * or the squad's own methods. Counts and order change at once, whereas destruction, falls and
 * walks need frames to pass. Soldiers stays in order of joining, and many checks rest on that
 * order.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class SquadFormationTests
{
    [Fact]
    public void An_add_gate_of_five_puts_five_new_soldiers_on_five_different_spots()
    {
        using var run = new RunnerGame();
        run.PassGate(ArithmeticSign.Add, 5);

        var squad = run.Squad;
        Assert.Equal(6, squad.Count);
        // The first soldier was there before the gate, so only the five after it are new.
        var added = squad.Soldiers.Skip(1).ToList();
        // Single fails if a soldier holds no spot or more than one, so this also proves that each
        // has exactly one.
        var spots = added.Select(s => squad.Spots.Single(p => p.PlaceIsStatusTakenSolder == s)).ToList();
        Assert.Equal(5, spots.Distinct().Count());
        Assert.All(added, s => Assert.Equal(squad.Spots.Single(p => p.PlaceIsStatusTakenSolder == s).Pointposition, s.Transform.LocalPosition));
        Assert.All(added, s => Assert.True(s.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Division rounds up: 7 / 2 = 3.5 gives 4 and 1 / 5 gives 1, so it does not empty a squad.
    /// Empri leaves the number as it was.
    /// </summary>
    [Theory]
    [InlineData(ArithmeticSign.Multiply, 2, 4, 8)]
    [InlineData(ArithmeticSign.Multiply, 3, 1, 3)]
    [InlineData(ArithmeticSign.Multiply, 1, 5, 5)]
    [InlineData(ArithmeticSign.Divide, 2, 7, 4)]
    [InlineData(ArithmeticSign.Divide, 3, 9, 3)]
    [InlineData(ArithmeticSign.Divide, 4, 2, 1)]
    [InlineData(ArithmeticSign.Divide, 5, 1, 1)]
    [InlineData(ArithmeticSign.Empri, 2, 4, 4)]
    public void Multiplying_and_dividing_gates_do_what_their_label_reads(ArithmeticSign sign, int number, int squad, int after)
    {
        using var run = new RunnerGame();
        // One soldier is already there, hence squad - 1. For a squad of 1 this is a gate of +0,
        // which must change nothing.
        run.PassGate(ArithmeticSign.Add, squad - 1);
        // The smaller of the two sizes is the number of soldiers that must be present both before
        // and after.
        var first = run.Squad.Soldiers.Take(Math.Min(squad, after)).ToList();

        run.PassGate(sign, number);

        Assert.Equal(after, run.Squad.Count);
        // Dividing takes the latest soldiers first, as subtracting does; multiplying keeps everyone.
        Assert.Equal(first, run.Squad.Soldiers.Take(first.Count));
    }

    [Fact]
    public void Subtraction_takes_the_latest_soldiers_first_and_the_first_soldier_last()
    {
        using var run = new RunnerGame();
        var first = run.Squad.Soldiers[0];
        run.PassGate(ArithmeticSign.Add, 4);
        var joined = run.Squad.Soldiers.ToList();

        run.PassGate(ArithmeticSign.Subtract, 2);
        // Five soldiers less two leaves the first three, in unchanged order.
        Assert.Equal(joined.Take(3), run.Squad.Soldiers);
        // The soldiers leave the list at once, but their destruction is checked only after a frame
        // has passed.
        run.Frames(1);
        Assert.True(joined[3].IsDestroyed && joined[4].IsDestroyed);

        run.PassGate(ArithmeticSign.Subtract, 2);
        // Three less two leaves one, and it must be the soldier that the squad began with.
        Assert.Equal([first], run.Squad.Soldiers);
    }

    [Fact]
    public void A_squad_emptied_by_a_gate_stops_switches_its_shape_off_and_reaches_the_arena_a_second_and_a_half_later()
    {
        using var run = new RunnerGame();
        using var arrivals = new BusRecorder<PlayerTriggerEvent>();
        run.StartRun();
        run.PassGate(ArithmeticSign.Add, 2);
        run.Frames(1);

        // Takes five from a squad of three: the count stops at zero instead of going negative.
        run.PassGate(ArithmeticSign.Subtract, 5);
        Assert.Equal(0, run.Squad.Count);
        Assert.False(run.Game.Container.LevelController.PlayerIsMoving);
        Assert.False(run.SquadObject.GetComponent<Collider>()!.Enabled);
        var stoppedAt = run.Position;

        // 1.4 s is still too early and 1.55 s is late enough, which brackets the delay of a second
        // and a half.
        run.Seconds(1.4f);
        Assert.Equal((0, GameplayStates.Game), (arrivals.Count, run.State));
        Assert.Equal(stoppedAt, run.Position);
        run.Seconds(0.15f);
        Assert.Equal((1, GameplayStates.Battle), (arrivals.Count, run.State));
        // The arrival is posted without a collider, since the squad stopped where it was and
        // touched nothing.
        Assert.Null(arrivals.Posts[0].TrigerCollider);
    }

    [Fact]
    public void The_align_point_moves_to_the_middle_of_the_leftmost_and_rightmost_soldiers_the_earlier_one_winning_a_tie()
    {
        using var run = new RunnerGame();
        run.Squad.AddSolder(3);
        var s = run.Squad.Soldiers;
        // Two share the smallest x and two the largest; the earlier of each pair counts.
        s[0].Transform.LocalPosition = new Vector3(-0.5f, 0f, 0.5f);
        s[1].Transform.LocalPosition = new Vector3(-0.5f, 0f, -0.5f);
        s[2].Transform.LocalPosition = new Vector3(0.5f, 0f, -0.2f);
        s[3].Transform.LocalPosition = new Vector3(0.5f, 0f, 0.4f);

        run.Squad.CheckRunnersCenterPoint();
        run.Seconds(1f);
        // The pair is s[0] and s[2]: x = (-0.5 + 0.5) / 2 = 0 and z = (0.5 - 0.2) / 2 = 0.15.
        // Picking the later ones, s[1] and s[3], would give z = -0.05.
        Assert.Equal(new Vector3(0f, 0f, 0.15f), Rounded(run.Squad.CameraAlignPoint.LocalPosition));
    }

    [Fact]
    public void A_lone_soldier_draws_the_align_point_onto_itself_within_half_a_second()
    {
        using var run = new RunnerGame();
        run.Squad.Soldiers[0].Transform.LocalPosition = new Vector3(0.4f, 0f, 0.2f);
        // The position was set by hand, so the squad is told to look again. One soldier is both
        // leftmost and rightmost, and the middle is its own place.
        run.Squad.CheckRunnersCenterPoint();
        run.Seconds(0.5f);
        Assert.Equal(new Vector3(0.4f, 0f, 0.2f), Rounded(run.Squad.CameraAlignPoint.LocalPosition));
    }

    [Fact]
    public void A_hit_soldier_falls_off_is_gone_two_seconds_later_and_is_never_picked_up_again()
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Squad.AddSolder(2);
        var hit = run.Squad.Soldiers[1];
        run.Hit(hit);
        // One plus two added makes three; the hit takes effect within the post, before any frame
        // runs.
        Assert.Equal(2, run.Squad.Count);
        Assert.Null(hit.Transform.Parent);

        // The platform runs into it again, its shape on.
        hit.Collider!.Enabled = true;
        hit.Transform.Position = run.Position;
        run.Frames(6);
        Assert.DoesNotContain(hit, run.Squad.Soldiers);
        // Six frames are about a tenth of a second, so the fallen soldier still exists and could
        // be touched, yet it must not rejoin.
        Assert.False(hit.IsDestroyed);

        run.Seconds(2f);
        Assert.True(hit.IsDestroyed);
    }

    [Fact]
    public void A_stray_the_platform_runs_into_joins_the_squad_where_it_stands()
    {
        using var run = new RunnerGame();
        var stray = run.InLevel<SolderController>().First(s => s.Name == "StraySoldier");
        run.StartRun();
        // Places the platform 0.3 short of the stray, so that the run carries it into contact
        // within a few frames.
        run.SquadObject.Transform.Position = stray.Transform.Position - new Vector3(0f, 0f, 0.3f);
        var at = stray.Transform.Position;
        run.Frames(3);

        Assert.Contains(stray, run.Squad.Soldiers);
        Assert.Same(run.SquadObject.Transform, stray.Transform.Parent);
        Assert.True(stray.GetComponent<Animator>()!.GetBool(RunnerAnimations.IsMoving));
        // The stray now moves along with the platform, so a small shift is allowed; a jump to a
        // formation spot further off would exceed it.
        Assert.True(Vector3.Distance(at, stray.Transform.Position) < 0.2f);
    }

    [Fact]
    public void A_local_battle_sends_one_soldier_to_each_target_and_each_is_gone_when_it_arrives()
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Squad.AddSolder(3);
        var firstTwo = run.Squad.Soldiers.Take(2).ToList();
        var battle = new GameObject(run.Game.World, "TestBattle").AddComponent<ObstecalTrigger>();
        battle.Configure(TypeObstecal.LocalBattel);
        var targets = new List<Transform>();
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            var target = new GameObject(run.Game.World, "Target").Transform;
            target.Position = run.Position + new Vector3(x, 0f, 2f);
            targets.Add(target);
        }
        battle.SetLocalBattleTargets(targets);

        // Posted without a soldier, as a local battle does. Two of the four soldiers are sent, the
        // first two in order of joining.
        EventAggregator.Post(this, new ObstecalTriggerEvent { ObstecalColider = battle });
        Assert.Equal(2, run.Squad.Count);
        // Detached at once, so that the platform no longer carries them on their way to the
        // targets.
        Assert.All(firstTwo, s => Assert.Null(s.Transform.Parent));
        run.Frames(2);
        Assert.Equal(FigurePose.Attack, firstTwo[0].GetComponent<FigureRenderer>()!.Pose);

        // Together with the two frames above this is about 0.88 s, enough for the walk to end.
        run.Seconds(0.85f);
        Assert.All(firstTwo, s => Assert.True(s.IsDestroyed));
    }

    [Fact]
    public void Two_thousand_soldiers_are_all_real_the_crowd_on_spot_0_drawn_a_few_dozen_deep_and_the_label_counts_them_all()
    {
        using var run = new RunnerGame();
        // The count shows over a squad on the run.
        run.StartRun();
        run.Frames(1);
        run.PassGate(ArithmeticSign.Add, 1999);
        run.Frames(1);

        var squad = run.Squad;
        Assert.Equal(2000, squad.Count);
        Assert.All(squad.Soldiers, s => Assert.True(s.GameObject.ActiveInHierarchy && s.Collider!.Enabled && s.GetComponent<BaseFighterController>() != null));
        // The first soldier and one on each of the eighteen spots make 19; from the twentieth on,
        // all stand on spot 0.
        var crowd = squad.Soldiers.Skip(19).ToList();
        Assert.All(crowd, s => Assert.Equal(FormationSpots.Positions[0], s.Transform.LocalPosition));
        // The first soldier, one on each spot, and the crowd's first few dozen.
        Assert.Equal(19 + CrowdDrawing.MaxDrawn, Drawn(squad.Soldiers));
        Assert.Equal("2000", run.SquadObject.GetComponentInChildren<WorldLabel>()!.Text);
    }

    [Fact]
    public void Subtraction_from_a_crowd_takes_the_latest_first_and_the_drawn_figures_follow_the_crowd_down()
    {
        using var run = new RunnerGame();
        run.PassGate(ArithmeticSign.Add, 1999);
        var joined = run.Squad.Soldiers.ToList();

        run.PassGate(ArithmeticSign.Subtract, 500);
        Assert.Equal(joined.Take(1500), run.Squad.Soldiers);
        // 1500 soldiers still leave a crowd of 1481, so the number drawn does not change although
        // 500 are gone.
        Assert.Equal(19 + CrowdDrawing.MaxDrawn, Drawn(run.Squad.Soldiers));
        run.Frames(1);
        Assert.All(joined.Skip(1500), s => Assert.True(s.IsDestroyed));

        run.PassGate(ArithmeticSign.Subtract, 1490);
        Assert.Equal(joined.Take(10), run.Squad.Soldiers);
        // Ten soldiers are fewer than the spots, so there is no crowd left and each one is drawn.
        Assert.Equal(10, Drawn(run.Squad.Soldiers));
    }

    [Fact]
    public void An_obstacle_reaching_spot_0_hits_every_soldier_standing_there_and_no_other()
    {
        using var run = new RunnerGame();
        run.PassGate(ArithmeticSign.Add, 1999);
        // Opened only after the gate, because passing a gate posts the same kind of event and
        // would be counted as a hit.
        using var hits = new BusRecorder<ObstecalTriggerEvent>();
        var onSpot0 = run.Squad.Soldiers.Where(s => s.Transform.LocalPosition == FormationSpots.Positions[0]).ToList();
        var elsewhere = run.Squad.Soldiers.Except(onSpot0).ToList();
        // The crowd of 2000 - 19 = 1981, plus the one soldier that took spot 0 before the crowd
        // formed.
        Assert.Equal(1982, onSpot0.Count);

        // A blade thinner than the gap to the neighbouring spots, a quarter apart.
        var blade = new GameObject(run.Game.World, "Blade");
        blade.Transform.Position = run.SquadObject.Transform.TransformPoint(FormationSpots.Positions[0]);
        var saw = HittingObstacleBuilder.Arm(blade, TypeObstecal.Saw, new Vector3(0.1f, 0.5f, 0.1f), Vector3.Zero);
        run.Frames(2);

        Assert.Equal(onSpot0.Count, hits.Count);
        // The sets ignore the order of the hits; together with the equal counts above they show
        // that each soldier was hit exactly once.
        Assert.Equal(onSpot0.ToHashSet(), hits.Posts.Select(e => e.CurentSolder!).ToHashSet());
        Assert.All(hits.Posts, e => Assert.Same(saw, e.ObstecalColider));
        Assert.Equal(elsewhere, run.Squad.Soldiers);
        // A little over the two seconds that a hit soldier lies fallen before it is destroyed.
        run.Seconds(2.1f);
        Assert.All(onSpot0, s => Assert.True(s.IsDestroyed));
    }

    [Fact]
    public void Crowd_soldiers_sent_off_the_platform_are_drawn_and_the_crowd_stays_drawn_a_few_dozen_deep()
    {
        using var run = new RunnerGame();
        run.PassGate(ArithmeticSign.Add, 199);
        var targets = Enumerable.Range(0, 50).Select(_ => new GameObject(run.Game.World, "Target").Transform).ToList();
        // The first soldier, the eighteen spots, and the crowd's 31 first: its drawn ones and a few hidden.
        var sent = run.Squad.Soldiers.Take(50).ToList();

        run.Squad.MoveToLocalBattelPosition(targets);

        // Of 200 soldiers, 19 + 31 = 50 leave, and the remaining 181 - 31 = 150 are all crowd.
        Assert.Equal(150, run.Squad.Count);
        // No frame runs between the call and these checks, so hidden soldiers must become visible
        // as they are sent, and others in the crowd must take over for the drawn ones that left.
        Assert.Equal(50, Drawn(sent));
        Assert.Equal(CrowdDrawing.MaxDrawn, Drawn(run.Squad.Soldiers));
    }

    /// <summary>
    /// Counts renderers switched on, whether or not the camera would see them.
    /// </summary>
    private static int Drawn(IEnumerable<SolderController> soldiers) => soldiers.Count(s => s.GetComponent<FigureRenderer>()!.Visible);

    /// <summary>
    /// Three decimals absorb the float noise of the easing movement, so that vectors can be
    /// compared exactly.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
