/*
 * Steps a stress scene and runs ray and sphere queries into reused buffers, asserting that no
 * memory is allocated after 200 warm-up steps, so growth during those first steps is not counted.
 */
using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Physics;

public class PhysicsAllocationTests
{
    [Theory]
    [InlineData(600)]  // through the grid
    [InlineData(40)]   // few enough to pair directly
    public void A_warm_physics_step_with_events_and_queries_allocates_nothing(int count)
    {
        var world = new World();
        var scene = new PhysicsStressScene(world, count);
        var hits = new RaycastHit[8];
        var touched = new Collider[16];
        var ray = new Ray(new Vector3(0f, 0.1f, -1f), Vector3.UnitZ);
        for (int i = 0; i < 200; i++) scene.FixedStep();
        long entersBefore = scene.TriggerEnters;

        long allocated = SteadyStateAllocation.Measure(400, i =>
        {
            scene.FixedStep();
            world.Physics.Raycast(ray, out _);
            world.Physics.RaycastAll(ray, hits);
            world.Physics.OverlapSphere(new Vector3(0f, 0f, i % 40), 1f, touched);
        });

        Assert.Equal(0, allocated);
        // Trigger events must have fired while measuring, or zero bytes would prove nothing about
        // the cost of raising them.
        Assert.True(scene.TriggerEnters > entersBefore);
    }
}
