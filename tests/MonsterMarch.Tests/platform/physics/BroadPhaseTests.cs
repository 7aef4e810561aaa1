/*
 * Checks that the physics reports the right overlaps whatever the size of its grid cells. One test
 * slides a single trigger past a row of posts and compares the exact lines heard. The other runs a
 * moving crowd, rebuilds the true set of overlaps from each pair of shapes after every step, and
 * compares it with what the TouchTrackers gathered from events alone.
 */
using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_collider_sliding_across_many_cells_meets_each_post_once(float cellSize)
    {
        var world = new World();
        world.Physics.CellSize = cellSize;
        float[] postsX = [-6f, -2f, 2f, 6f];
        var posts = postsX.Select(x => Listen(Box(world, $"Post{x}", new Vector3(x, 0f, 0f), new Vector3(0.4f, 2f, 0.4f)))).ToArray();
        var runner = Sphere(world, "Runner", new Vector3(-10f, 0f, 0f), radius: 0.3f, trigger: true);
        var runnerEars = Listen(runner);

        // 200 steps of 0.1 carry the runner from -10 to 10, past the last post. It touches a post
        // while within 0.5 of its x (0.2 half width plus 0.3 radius), about ten steps, so it
        // cannot jump over one.
        for (int step = 0; step < 200; step++)
        {
            runner.Transform.Position += new Vector3(0.1f, 0f, 0f);
            FixedSteps(world);
        }

        foreach (var post in posts) Assert.Equal(["enter Runner", "exit Runner"], post.Lines);
        Assert.Equal(postsX.SelectMany(x => new[] { $"enter Post{x}", $"exit Post{x}" }), runnerEars.Lines);
    }

    [Theory]
    [InlineData(0.1f)]   // most runners span too many cells and are paired directly
    [InlineData(0.35f)]
    [InlineData(1f)]
    [InlineData(50f)]    // the whole strip in a handful of cells
    public void The_crowd_hears_exactly_the_overlaps_a_check_of_every_pair_finds(float cellSize)
    {
        var world = new World();
        world.Physics.CellSize = cellSize;
        var scene = new PhysicsStressScene(world, count: 400);
        // Every root object must carry a collider. Its place in this array is the number used for
        // it in shapes, trackers and pairs.
        var colliders = world.Roots.Select(r => r.GetComponent<Collider>()!).ToArray();
        var trackers = colliders.Select(c => c.GameObject.AddComponent<TouchTracker>()).ToArray();
        var index = colliders.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        var shapes = new ColliderShape[colliders.Length];
        int starts = 0;
        var before = new HashSet<(int, int)>();

        for (int step = 0; step < 60; step++)
        {
            scene.FixedStep();

            // Shapes are computed again after each step, since the expected overlaps must describe
            // where the colliders stand now.
            for (int i = 0; i < colliders.Length; i++) colliders[i].ComputeShape(out shapes[i]);
            var expected = new HashSet<(int, int)>();
            for (int i = 0; i < shapes.Length; i++)
                for (int j = i + 1; j < shapes.Length; j++)
                    if (ShapeQueries.Overlap(shapes[i], shapes[j])) expected.Add((i, j));
            // Both sides of every pair must hold it.
            var heard = new List<(int, int)>();
            // The lower index goes first, so both sides of a pair write the same tuple. A list
            // keeps the duplicates that a set would hide.
            for (int i = 0; i < trackers.Length; i++)
                foreach (var other in trackers[i].Touching)
                    heard.Add((Math.Min(i, index[other]), Math.Max(i, index[other])));

            // Each expected pair is listed twice, once per side, so a pair known to one side only
            // fails the comparison.
            Assert.Equal(expected.SelectMany(p => new[] { p, p }).Order(), heard.Order());
            // Counts only pairs that were not overlapping a step earlier, and each of these must
            // raise two enters, one per side.
            starts += expected.Count(p => !before.Contains(p));
            before = expected;
        }

        Assert.All(trackers, t => Assert.Equal(0, t.Faults));
        Assert.True(starts > 50, $"only {starts} overlaps started; the scene should keep runners meeting");
        Assert.Equal(2L * starts, scene.TriggerEnters);
        Assert.Equal(trackers.Sum(t => t.Enters), scene.TriggerEnters);
    }

    /// <summary>Keeps the set its object touches from the events alone; an enter for a partner already held, or an exit for one not held, is a fault.</summary>
    private sealed class TouchTracker : Behaviour
    {
        public HashSet<Collider> Touching { get; } = new();
        public int Faults { get; private set; }
        public long Enters { get; private set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            Enters++;
            if (!Touching.Add(other)) Faults++;
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            if (!Touching.Remove(other)) Faults++;
        }
    }
}
