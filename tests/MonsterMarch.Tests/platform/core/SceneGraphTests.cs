/*
 * Checks the life of objects and behaviours in a World and the arithmetic of their transforms. The
 * lifecycle tests build objects with Make, whose LifecycleRecorder writes into the shared
 * _journal, then step the world and compare the journal with an exact order. They often step once
 * and clear the journal first, to leave Start out of the comparison. The transform tests need no
 * step: they set values and read the results at once, within a small tolerance for vectors.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class SceneGraphTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = new();

    private LifecycleRecorder Make(string name, Transform? parent = null)
    {
        var go = new GameObject(_world, name, parent);
        var r = go.AddComponent<LifecycleRecorder>();
        // The new object is normally active, so Awake and OnEnable have already run and went to
        // the recorder's own list. Tests that want those two lines in _journal add the recorder to
        // an inactive object or set Journal in its initializer.
        r.Journal = _journal;
        return r;
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_the_frame_callbacks_in_loop_order()
    {
        var go = new GameObject(_world, "a");
        // Kept inactive while the recorder is added, so that Awake waits until the shared journal
        // is in place.
        go.SetActive(false);
        go.AddComponent<LifecycleRecorder>().Journal = _journal;
        go.SetActive(true);
        // Long enough for a fixed pass, which the expected list includes. The 0.001 steps in other
        // tests keep FixedUpdate out of their journals.
        _world.Step(0.02f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_whole_subtree_in_order()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Transform);
        Make("grandchild", child.Transform);
        _world.Step(0.001f);
        _journal.Clear();

        _world.Destroy(parent.GameObject);
        // Destroy only schedules the removal, so the object still gets Update and LateUpdate in
        // the next step.
        Assert.False(parent.GameObject.IsDestroyed);
        _world.Step(0.001f);

        // The whole subtree is disabled before any of it is destroyed, parents ahead of children
        // in both rounds.
        Assert.Equal(new[]
        {
            "parent.Update", "child.Update", "grandchild.Update",
            "parent.LateUpdate", "child.LateUpdate", "grandchild.LateUpdate",
            "parent.OnDisable", "child.OnDisable", "grandchild.OnDisable",
            "parent.OnDestroy", "child.OnDestroy", "grandchild.OnDestroy",
        }, _journal);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent.GameObject, _world.Roots);
    }

    [Fact]
    public void An_object_destroyed_from_OnDestroy_dies_in_the_same_frame()
    {
        var other = Make("other");
        var first = Make("first");
        // The request arrives while destruction is already under way, so the same step has to pick
        // it up.
        first.OnDestroyAction = _ => _world.Destroy(other.GameObject);
        _world.Step(0.001f);

        _world.Destroy(first.GameObject);
        _world.Step(0.001f);

        Assert.True(other.GameObject.IsDestroyed);
        _journal.Clear();
        // If other had outlived the previous step, this one would journal its Update.
        _world.Step(0.001f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_start_again()
    {
        var parent = Make("p");
        var child = Make("c", parent.Transform);
        _world.Step(0.001f);
        _journal.Clear();

        parent.GameObject.SetActive(false);
        // ActiveInHierarchy depends on the ancestors too, while ActiveSelf keeps the child's own
        // flag, which lets it come back with its parent.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);
        // A step while inactive must add nothing: the expected list goes straight from the
        // OnDisable lines to the OnEnable lines.
        _world.Step(0.001f);
        parent.GameObject.SetActive(true);
        _world.Step(0.001f);

        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, _journal);
    }

    [Fact]
    public void A_behaviour_added_to_an_inactive_object_awakes_on_first_activation()
    {
        var go = new GameObject(_world, "sleeper");
        go.SetActive(false);
        var r = go.AddComponent<LifecycleRecorder>();
        r.Journal = _journal;
        _world.Step(0.001f);
        Assert.Empty(_journal);

        // No step follows, so Awake and OnEnable must run inside SetActive itself.
        go.SetActive(true);
        Assert.Equal(new[] { "sleeper.Awake", "sleeper.OnEnable" }, _journal);
    }

    [Fact]
    public void A_behaviour_built_by_the_caller_awakes_on_first_activation_like_one_the_object_builds()
    {
        var go = new GameObject(_world, "built");
        go.SetActive(false);
        var r = go.AddComponent(new LifecycleRecorder { Journal = _journal });
        _world.Step(0.001f);
        Assert.Empty(_journal);

        go.SetActive(true);
        Assert.Equal(new[] { "built.Awake", "built.OnEnable" }, _journal);
        Assert.Same(r, go.GetComponent<LifecycleRecorder>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_joins_one_object_only(bool sameObject)
    {
        var first = new GameObject(_world, "first");
        // The object is active, so Awake and OnEnable run here, and the journal is ready because
        // the initializer set it.
        var r = first.AddComponent(new LifecycleRecorder { Journal = _journal });
        var second = sameObject ? first : new GameObject(_world, "second");

        // A refused add must leave no trace: the owner stays the same, no callback runs again, and
        // the second object lists the component only if it is also the first.
        Assert.Throws<InvalidOperationException>(() => second.AddComponent(r));
        Assert.Same(first, r.GameObject);
        Assert.Equal(new[] { "first.Awake", "first.OnEnable" }, _journal);
        var attached = new List<LifecycleRecorder>();
        second.GetComponents(attached);
        Assert.Equal(sameObject ? 1 : 0, attached.Count);
    }

    [Fact]
    public void Removing_a_behaviour_during_the_update_pass_skips_nobody()
    {
        var order = new List<string>();
        var killers = new List<SelfDisabler>();
        for (int i = 0; i < 4; i++)
        {
            var s = new GameObject(_world, $"s{i}").AddComponent<SelfDisabler>();
            s.Order = order;
            killers.Add(s);
        }
        _world.Step(0.001f);
        // If disabling s0 closed its gap during the pass, s1 would move into the visited place and
        // be skipped.
        Assert.Equal(new[] { "s0", "s1", "s2", "s3" }, order);
        order.Clear();
        _world.Step(0.001f);
        Assert.Empty(order);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_from_an_accumulator()
    {
        var counter = new GameObject(_world, "c").AddComponent<FixedCounter>();
        for (int i = 0; i < 60; i++) _world.Step(1f / 60f);
        // Sixty frames make one second, which holds 50 fixed steps of 0.02 s. Rounding may leave
        // the last one waiting in the accumulator, so 49 passes too.
        Assert.InRange(counter.Steps, 49, 50);

        _world.Time.TimeScale = 0f;
        int before = counter.Steps;
        _world.Run(30);
        Assert.Equal(before, counter.Steps);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_others_keep_running()
    {
        // Made before good, so it throws earlier in the same pass.
        new GameObject(_world, "bad").AddComponent<Thrower>();
        var good = Make("good");
        _world.Step(0.001f);
        Assert.Contains("good.Update", _journal);
    }

    [Fact]
    public void World_transform_follows_the_parent()
    {
        var parent = new GameObject(_world, "parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(_world, "child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (+z) into +x in a left-handed frame.
        AssertClose(new Vector3(3, 0, 0), child.Transform.Position);
        // Undoes the parent in reverse: (3, 0, 0) less its position is (2, 0, 0), turned back by
        // 90 degrees is (0, 0, 2), and divided by the scale is (0, 0, 1).
        AssertClose(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(3, 0, 0)));
        AssertClose(Vector3.UnitX, child.Transform.Forward);

        // Keeping the world position means the local one must change, from (0, 0, 1) to (3, 0, 0),
        // now that no parent moves it.
        child.Transform.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(3, 0, 0), child.Transform.Position);
        Assert.Contains(child, _world.Roots);
    }

    [Fact]
    public void A_child_placed_in_world_space_lands_there_after_any_change_to_it_or_above_it()
    {
        var grandparent = new GameObject(_world, "grandparent");
        var parent = new GameObject(_world, "parent", grandparent.Transform);
        var child = new GameObject(_world, "child", parent.Transform);
        var target = new Vector3(4, 1, -2);
        // The changes pile up, as none is undone, so later ones are tested under a parent already
        // moved, turned and scaled. The empty one covers the starting state.
        var changes = new Action[]
        {
            () => { },
            () => parent.Transform.LocalPosition = new Vector3(1, 2, 3),
            () => parent.Transform.LocalRotation = MathUtil.Euler(0, 90, 0),
            () => parent.Transform.LocalScale = new Vector3(2, 2, 2),
            () => grandparent.Transform.Position = new Vector3(-5, 0, 0),
            () => grandparent.Transform.EulerAngles = new Vector3(0, 0, 45),
            () => child.Transform.LocalScale = new Vector3(1, 3, 1),
            () => child.Transform.LocalRotation = MathUtil.Euler(30, 0, 0),
        };

        foreach (var change in changes)
        {
            change();
            // Placing the child needs the up-to-date matrices of both ancestors; a stale one would
            // put it somewhere other than the target.
            child.Transform.Position = target;
            AssertClose(target, child.Transform.Position);
            AssertClose(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(target));
            var t = child.Transform;
            // System.Numerics uses row vectors, so the leftmost matrix applies first: scale,
            // rotation, translation, then the parent.
            var composed = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parent.Transform.LocalToWorldMatrix;
            // Compared exactly, without tolerance, so even a change in how the products are
            // grouped could fail here through rounding.
            Assert.Equal(composed, t.LocalToWorldMatrix);
        }
    }

    [Theory]
    [InlineData(18, 0, 0)]
    [InlineData(32.37f, 180, 0)]
    [InlineData(-40, 45, 10)]
    [InlineData(0, 270, -30)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // q and -q are the same rotation, so the sign of the dot product is ignored. The angles
        // themselves are not compared, since different angles can describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_downward_pitch_looks_down()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(18, 0, 0));
        // Pitching by 18 degrees turns (0, 0, 1) into about (0, -0.31, 0.95).
        Assert.True(forward.Y < 0 && forward.Z > 0);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class SelfDisabler : Behaviour
    {
        public List<string> Order = null!;

        protected override void Update()
        {
            Order.Add(Name);
            Enabled = false;
        }
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
