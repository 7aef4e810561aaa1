/*
 * Checks that the two ways of finding colliding pairs, directly or through the grid, give
 * identical events in identical order. Play builds the same seeded scene each time, sways its
 * bodies for 80 steps and returns a journal of every callback; its budget argument chooses the
 * finder for each step. The test plays each fixture directly, through the grid and switching
 * between them, and compares the journals line by line.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class PairFinderAgreementTests
{
    private const int Crowd = 1;
    private const int Hazard = 2;
    private const int Scenery = 3;

    [Theory]
    [InlineData("scattered")]
    [InlineData("stacked on a floor")]
    [InlineData("mixed layers")]
    [InlineData("a crowd over many cells")]
    public void Pairing_directly_and_through_the_grid_deliver_the_same_events_in_the_same_order(string fixture)
    {
        // A budget of long.MaxValue is never exceeded, so pairs are always tested directly. No
        // count can fit a budget of -1, which forces the grid.
        var direct = Play(fixture, _ => long.MaxValue);
        var grid = Play(fixture, _ => -1);
        // A world whose count crosses the budget changes finders between steps; overlaps carry on across the change.
        var switching = Play(fixture, step => step % 3 == 0 ? -1 : long.MaxValue);

        // These two checks keep the comparison from passing on journals without events.
        Assert.Contains(direct, line => line.Contains(" enter ", StringComparison.Ordinal) || line.Contains(" hit ", StringComparison.Ordinal));
        Assert.Contains(direct, line => line.Contains(" exit ", StringComparison.Ordinal));
        Assert.Equal(direct, grid);
        Assert.Equal(direct, switching);
    }

    /// <summary>Every callback of the run in the order heard ("receiver kind other"), each step opened by its number.</summary>
    private static List<string> Play(string fixture, Func<int, long> directPairBudgetAtStep)
    {
        var world = new World();
        world.Physics.Collisions.Ignore(Crowd, Crowd);
        world.Physics.Collisions.Ignore(Hazard, Scenery);
        // Created anew with the same seed in every call, so each run of a fixture starts from the
        // same positions.
        var random = new GameRandom(11);
        var journal = new List<string>();
        var colliders = Build(world, fixture, random);
        var homes = colliders.Select(c => c.Transform.Position).ToArray();
        // All bodies write to one list, so the journal also fixes the order of callbacks between
        // different objects.
        foreach (var collider in colliders) collider.GameObject.AddComponent<Journal>().Lines = journal;

        for (int step = 0; step < 80; step++)
        {
            // Marks the step even when nothing happens in it, so an event that comes a step early
            // or late breaks the match.
            journal.Add($"step {step}");
            world.Physics.DirectPairBudget = directPairBudgetAtStep(step);
            for (int i = 0; i < colliders.Length; i++)
            {
                // Each body sways on its own circle, so pairs keep meeting and parting.
                float phase = step * 0.09f + i * 0.7f;
                // Measured from the home position and not from the last one, so bodies do not
                // drift and all runs place them alike.
                colliders[i].Transform.Position = homes[i] + new Vector3(MathF.Sin(phase), 0f, MathF.Cos(phase * 1.3f)) * 0.8f;
            }
            FixedSteps(world);
        }
        return journal;
    }

    private static Collider[] Build(World world, string fixture, GameRandom random)
    {
        var bodies = new List<Collider>();
        switch (fixture)
        {
            case "scattered":
                for (int i = 0; i < 40; i++) bodies.Add(Body(world, i, Scatter(random, 3f), layer: Layers.Default, trigger: true));
                break;
            case "stacked on a floor":
                // A floor too big for the grid's cells under a pile sharing the same few cells.
                bodies.Add(Box(world, "Floor", new Vector3(0f, -0.6f, 0f), new Vector3(40f, 0.4f, 40f), trigger: true));
                // The pile has three heights, 0, 0.3 and 0.6, with ten bodies at each. Every
                // fourth body is solid, so pairs of solids give hits among the trigger events.
                for (int i = 0; i < 30; i++) bodies.Add(Body(world, i, new Vector3(0f, (i % 3) * 0.3f, 0f), layer: Layers.Default, trigger: i % 4 != 0));
                break;
            case "mixed layers":
                for (int i = 0; i < 44; i++)
                {
                    // Layers repeat every 4 bodies and solidity every 3, so each layer gets both
                    // solid and trigger bodies.
                    int layer = (i % 4) switch { 0 => Crowd, 1 => Hazard, 2 => Scenery, _ => Layers.Default };
                    bodies.Add(Body(world, i, Scatter(random, 2f), layer, trigger: i % 3 != 0));
                }
                break;
            default:
                // Half of the 150 are on Crowd, which ignores itself, so events come only from
                // pairs with at least one Hazard body.
                for (int i = 0; i < 150; i++)
                    bodies.Add(Body(world, i, Scatter(random, 5f), i % 2 == 0 ? Crowd : Hazard, trigger: true));
                break;
        }
        return bodies.ToArray();
    }

    /// <summary>
    /// Spheres and boxes alternate, and each box has its own yaw, so sphere, box and mixed pairs
    /// all occur.
    /// </summary>
    private static Collider Body(World world, int index, Vector3 at, int layer, bool trigger) =>
        index % 2 == 0
            ? Sphere(world, $"S{index}", at, radius: 0.35f, trigger: trigger, layer: layer)
            : Box(world, $"B{index}", at, new Vector3(0.6f, 0.5f, 0.4f), yaw: index * 23f, trigger: trigger, layer: layer);

    private static Vector3 Scatter(GameRandom random, float half) => new(random.Range(-half, half), 0f, random.Range(-half, half));

    /// <summary>
    /// Unlike ContactRecorder, it writes the receiver's name too, because one list serves every
    /// body. A hit includes its contact point, so both finders must agree on that as well.
    /// </summary>
    private sealed class Journal : Behaviour
    {
        public List<string> Lines { get; set; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Name} enter {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Name} exit {other.Name}");

        protected internal override void OnCollisionEnter(Collision collision) =>
            Lines.Add($"{Name} hit {collision.Collider.Name} at {collision.Contact}");
    }
}
