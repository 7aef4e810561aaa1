/*
 * Checks that stepping a busy world allocates nothing and that World.Creations rises only when
 * something is made. Busy does a little work in three callbacks, and Spin keeps a coroutine alive
 * without end.
 */
using System.Collections;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class FrameLoopAllocationTests
{
    [Fact]
    public void A_busy_frame_loop_allocates_nothing_in_steady_state()
    {
        var world = new World();
        for (int i = 0; i < 200; i++)
        {
            var busy = new GameObject(world, $"busy{i}").AddComponent<Busy>();
            busy.StartCoroutine(Spin());
        }
        // Runs the first frames unmeasured, so that one-off work such as starting 200 behaviours
        // is not counted.
        world.Run(30);

        Assert.Equal(0, SteadyStateAllocation.Measure(120, _ => world.Step(1f / 60f)));
    }

    [Fact]
    public void The_world_counts_the_objects_components_tweens_and_routines_it_makes_and_nothing_else()
    {
        var world = new World();
        long before = world.Creations;

        var made = new GameObject(world, "made");
        var busy = made.AddComponent<Busy>();
        busy.StartCoroutine(Spin());
        made.Transform.TweenPosition(System.Numerics.Vector3.One, 1f);
        long afterMaking = world.Creations;
        busy.Enabled = false;
        busy.Enabled = true;
        world.Run(90);

        // The four are the object, the Busy component, the routine and the tween. Switching Busy
        // off and on and running 90 frames must add nothing.
        Assert.Equal(before + 4, afterMaking);
        Assert.Equal(afterMaking, world.Creations);
    }

    private static IEnumerator Spin()
    {
        while (true) yield return null;
    }

    private sealed class Busy : Behaviour
    {
        private float _sum;
        protected override void Update() => _sum += Time.DeltaTime;
        protected override void FixedUpdate() => Transform.LocalPosition += System.Numerics.Vector3.UnitZ * Time.DeltaTime;
        protected override void LateUpdate() => _sum *= 0.5f;
    }
}
