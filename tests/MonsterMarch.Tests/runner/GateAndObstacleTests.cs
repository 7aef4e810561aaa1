/*
 * Builds gates, obstacles, local battles and crates on a bare track and checks what they report
 * when squad objects touch them. The constructor makes a fresh world active and adds the track.
 * Tests then place bodies just in front of an obstacle, move them into it by hand and let a few
 * fixed steps pass so that the contact is noticed. Results are read from the recorded
 * ObstecalTriggerEvent posts, the captured log and the state of the built objects. No squad or
 * game container takes part, so only the reporting side is tested.
 */
using System.Numerics;
using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

/// <summary>
/// World.Active is static, so test classes that replace it share one xUnit collection, which keeps
/// them from running in parallel.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class GateAndObstacleTests : IDisposable
{
    private readonly World _world = new();
    private readonly Transform _track;
    private readonly BusRecorder<ObstecalTriggerEvent> _events = new();

    public GateAndObstacleTests()
    {
        World.Active = _world;
        _track = new GameObject(_world, "Track").Transform;
    }

    /// <summary>
    /// Clears the static world so that the next test does not start with this one still active.
    /// </summary>
    public void Dispose()
    {
        _events.Dispose();
        World.Active = null;
    }

    /// <summary>
    /// The material column is the expected kind: 0 for the good colour (add, multiply) and 1 for
    /// the bad one (subtract, divide).
    /// </summary>
    [Theory]
    [InlineData(ArithmeticSign.Add, 5, "+5", 0)]
    [InlineData(ArithmeticSign.Multiply, 2, "×2", 0)]
    [InlineData(ArithmeticSign.Subtract, 3, "-3", 1)]
    [InlineData(ArithmeticSign.Divide, 2, "÷2", 1)]
    public void A_window_shows_its_sign_and_number_on_the_material_of_its_kind(ArithmeticSign sign, int number, string label, int material)
    {
        // The right window is a fixed +1 in each case; only the left one carries the values under
        // test.
        var gate = GateBuilder.Build(_track, new GateContent(5f, new GateWindowContent(sign, number), new GateWindowContent(ArithmeticSign.Add, 1)));
        var left = gate.Transform.Find("LeftWindow")!;
        Assert.Equal(label, left.GetComponentInChildren<WorldLabel>()!.Text);
        Assert.Equal(material == 0 ? GamePalette.GoodWindow : GamePalette.BadWindow, left.GetComponent<MeshRenderer>()!.Color);
    }

    [Fact]
    public void Passing_both_windows_of_a_gate_counts_the_first_one_only()
    {
        using var log = LogCapture.Start();
        var gate = GateBuilder.Build(_track, new GateContent(5f, new GateWindowContent(ArithmeticSign.Add, 3), new GateWindowContent(ArithmeticSign.Subtract, 2)));
        // Starts one unit short of the gate at z = 5, on the left side, so the first step forward
        // enters the left window only.
        var runner = Runner("Runner", new Vector3(-1f, 0.1f, 4f));
        StepTo(runner, new Vector3(-1f, 0.1f, 5f));
        // Slides sideways at the gate's own z, from x = -1 to x = 1, which brings the same body
        // into the right window.
        StepTo(runner, new Vector3(1f, 0.1f, 5f));

        var only = Assert.Single(_events.Posts);
        Assert.Same(gate, only.ObstecalColider);
        Assert.Null(only.CurentSolder);
        // The gate takes on the sign and number of the window passed first; the later -2 must not
        // replace them.
        Assert.Equal((ArithmeticSign.Add, 3), (gate.Arithmetic, gate.Count));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Snak =  Add  || count  == 3");
        // The count stays single because the other window's shape is switched off once one window
        // has been passed.
        Assert.False(gate.Transform.Find("RightWindow")!.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_saw_hits_each_soldier_running_into_it_once_and_ignores_other_squad_objects()
    {
        using var log = LogCapture.Start();
        var saw = HittingObstacleBuilder.Build(_track, Obstacle(TypeObstecal.Saw, new Vector3(0f, 0f, 10f), spin: 300f))!;
        var soldiers = new[] { -0.1f, 0f, 0.1f }.Select(x => Soldier(new Vector3(x, 0.25f, 9f))).ToList();
        // Same tag and shape as the soldiers but without a SolderController, so it must add no
        // event.
        var platform = Runner("Platform", new Vector3(0f, 0.25f, 9f));
        foreach (var s in soldiers) s.Transform.Position += new Vector3(0f, 0f, 1f);
        platform.Transform.Position += new Vector3(0f, 0f, 1f);
        Steps(3);
        // Backs the soldiers out and sends them in again: a second entry by the same soldier must
        // not post a second event.
        foreach (var s in soldiers) s.Transform.Position -= new Vector3(0f, 0f, 1f);
        Steps(2);
        foreach (var s in soldiers) s.Transform.Position += new Vector3(0f, 0f, 1f);
        Steps(3);

        Assert.Equal(soldiers, _events.Posts.Select(e => e.CurentSolder));
        Assert.All(_events.Posts, e => Assert.Same(saw, e.ObstecalColider));
        // One message more than the three events, so a logged trigger does not by itself mean that
        // an event was posted.
        Assert.Equal(4, log.Entries.Count(e => e.Message == "TypeObstecal == [Saw] is Activ "));
    }

    [Fact]
    public void A_local_battle_fires_once_on_the_first_squad_member_without_a_soldier()
    {
        var battle = new LocalBattleBuilder(TestContent.Characters).Build(_track,
            new LocalBattleContent(12f, [new LocalBattleTarget(Core.TypeSolder.Th_Red, new Vector3(0f, 0f, 14f))]));
        var first = Soldier(new Vector3(0f, 0.1f, 11.5f));
        var second = Soldier(new Vector3(0.5f, 0.1f, 11.5f));
        StepTo(first, new Vector3(0f, 0.1f, 12f));
        // The second soldier arrives at the same z after the battle has fired and must add nothing
        // to the single post.
        StepTo(second, new Vector3(0.5f, 0.1f, 12f));

        var only = Assert.Single(_events.Posts);
        Assert.Same(battle, only.ObstecalColider);
        // Although a soldier set it off, the event names none: the battle concerns the squad, not
        // the one who touched it.
        Assert.Null(only.CurentSolder);
        Assert.Single(battle.TransformLocalPositionTarget);
    }

    [Fact]
    public void A_crate_breaks_on_the_squads_first_touch_and_is_gone_a_tenth_of_a_second_later()
    {
        var crate = BreakableBuilder.Build(_track, new Vector3(0f, 0f, 20f));
        var runner = Runner("Runner", new Vector3(0f, 0.1f, 19.5f));
        StepTo(runner, new Vector3(0f, 0.1f, 20f));
        // The shape goes at once while the object stays active for a moment, so a broken crate
        // cannot be touched twice in between.
        Assert.False(crate.GetComponent<Collider>()!.Enabled);
        Assert.True(crate.GameObject.ActiveSelf);
        Assert.True(_track.Find("CrateBurst")!.GetComponent<ParticleEffect>()!.IsPlaying);

        // Eight frames at 1/60 s are about 0.13 s, just past the tenth of a second.
        _world.Run(8);
        Assert.False(crate.GameObject.ActiveSelf);
    }

    [Fact]
    public void Obstacles_move_so_that_steering_matters()
    {
        var saw = HittingObstacleBuilder.Build(_track, Obstacle(TypeObstecal.Saw, new Vector3(0f, 0f, 5f), spin: 360f, slide: 0.5f, period: 2f))!;
        var rotater = HittingObstacleBuilder.Build(_track, Obstacle(TypeObstecal.Rotater, new Vector3(0f, 0f, 10f), size: 1f, spin: 90f))!;
        var barrier = HittingObstacleBuilder.Build(_track, Obstacle(TypeObstecal.Slacbaum, new Vector3(-2f, 0f, 15f), size: 2f, swing: 80f, period: 2f))!;
        var ship = HittingObstacleBuilder.Build(_track, Obstacle(TypeObstecal.Ship, new Vector3(0f, 0f, 20f), size: 2.4f, swing: 50f, period: 2f))!;
        var barrierTip = new Vector3(2f, 0f, 0f);
        float lowered = barrier.Transform.TransformPoint(barrierTip).Y;
        float shipStart = ship.Transform.Position.X;

        // Half a second is a quarter of the saw's two-second period, where its slide peaks at 0.5.
        // After another 30 frames, half a period, it is back in the middle.
        _world.Run(30);
        Assert.Equal(0.5f, saw.Transform.Position.X, 2);

        _world.Run(30);
        // 90 degrees per second for one second turns the local x axis onto -z. Rounding removes
        // float noise so that the vectors can be compared exactly.
        Assert.Equal(new Vector3(0f, 0f, -1f), Vector3.Round(rotater.Transform.TransformPoint(Vector3.UnitX) - rotater.Transform.Position));
        // A point 2 units from the pivot rises about 2 × sin 80° = 1.97 when swung up from level,
        // so 1.5 leaves some margin.
        Assert.True(barrier.Transform.TransformPoint(barrierTip).Y > lowered + 1.5f, "the boom is up after half a period");
        Assert.True(shipStart < -1f && ship.Transform.Position.X > 1f, "the ship has rocked from one side to the other");
        Assert.Equal(0f, saw.Transform.Position.X, 2);
    }

    /// <summary>
    /// Motions default to zero, so each test names only the movement it relies on.
    /// </summary>
    private static HittingObstacleContent Obstacle(TypeObstecal kind, Vector3 at, float size = 0.6f, float spin = 0f, float slide = 0f,
        float swing = 0f, float period = 0f) => new(kind, at, size, spin, slide, swing, period, 0f);

    /// <summary>A squad object that is not a soldier: tagged "Player", with a solid shape.</summary>
    private GameObject Runner(string name, Vector3 at)
    {
        var go = new GameObject(_world, name, _track) { Tag = RunnerSoldierTemplate.PlayerTag };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.12f;
        return go;
    }

    private SolderController Soldier(Vector3 at) => Runner("Soldier", at).AddComponent<SolderController>();

    private void StepTo(Component body, Vector3 at) => StepTo(body.GameObject, at);

    /// <summary>
    /// Sets the position outright rather than moving along a path, so nothing between the old and
    /// the new place is touched. The three steps then let the world notice the contact.
    /// </summary>
    private void StepTo(GameObject body, Vector3 at)
    {
        body.Transform.Position = at;
        Steps(3);
    }

    private void Steps(int count) => _world.Run(count, _world.Time.FixedDeltaTime);
}
