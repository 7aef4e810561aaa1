/*
 * Checks that 30 fighters walking across a floor, with animations, events and attacks running,
 * allocate no memory per frame once they are under way. The local Frame function sets the animator
 * inputs from the agents' velocities and then steps the world; it runs first as a warm-up and then
 * under measurement. The closing checks make sure the fighters were really moving and their events
 * were heard.
 */
using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Navigation;

public class ArenaAllocationTests
{
    [Fact]
    public void Walking_and_animating_fighters_allocate_nothing_per_frame()
    {
        var world = new World();
        var floor = new GameObject(world, "Floor") { Layer = GameLayers.NavMeshSurface };
        floor.AddComponent<NavSurface>().Size = new Vector2(40f, 40f);

        var controller = new AnimatorController().AddBool("Moving").AddTrigger("Attack");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0f, "Step").AddEvent(0.25f, "Step"));
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 0.4f).AddEvent(0.2f, "Hit"));
        controller.AddTransition(idle, walk).IfTrue("Moving").Duration = 0.1f;
        controller.AddTransition(walk, idle).IfFalse("Moving").Duration = 0.1f;
        controller.AddAnyStateTransition(attack).Trigger("Attack");
        controller.AddTransition(attack, idle).HasExitTime(1f);

        var agents = new NavMeshAgent[30];
        var animators = new Animator[30];
        var counters = new StepCounter[30];
        for (int i = 0; i < agents.Length; i++)
        {
            var go = new GameObject(world, "Fighter");
            agents[i] = go.AddComponent<NavMeshAgent>();
            animators[i] = go.AddComponent<Animator>();
            counters[i] = go.AddComponent<StepCounter>();
            animators[i].Controller = controller;
            float side = i % 2 == 0 ? -1f : 1f;
            // Fighters start on alternate sides and head for the mirrored point, so their ways
            // cross: the first goes from (-15, -7) to (15, 7).
            agents[i].Warp(new Vector3(side * 15f, 0f, i * 0.5f - 7f));
            agents[i].SetDestination(new Vector3(-side * 15f, 0f, 7f - i * 0.5f));
        }

        void Frame(int frame)
        {
            for (int i = 0; i < agents.Length; i++)
            {
                animators[i].SetBool("Moving", agents[i].Velocity.LengthSquared() > 0.01f);
                // Each fighter attacks every 40 frames, shifted by its index; with 30 fighters, at
                // most one attack is triggered in a frame.
                if ((frame + i) % 40 == 0) animators[i].SetTrigger("Attack");
            }
            world.Step(1f / 60f);
        }

        // One second of warm-up keeps the cost of starting up out of the measurement, which then
        // goes on from frame 60.
        for (int f = 0; f < 60; f++) Frame(f);
        Assert.Equal(0, SteadyStateAllocation.Measure(100, f => Frame(60 + f)));
        // Without these checks, a world where nothing moved or no event fired would pass as free
        // of allocations.
        Assert.All(counters, c => Assert.True(c.Heard > 0));
        Assert.All(agents, a => Assert.True(a.Velocity.LengthSquared() > 0f));
    }
}
