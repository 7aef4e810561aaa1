/*
 * Checks that the layer table decides which overlaps raise events. The tests place overlapping
 * colliders on chosen layers, change the table through Physics.Collisions before or between fixed
 * steps, and compare what the recorders heard. They also cover changes made during an overlap,
 * raycasts, and random mixtures of layers under several cell sizes.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class LayerCollisionTests
{
    private const int Crowd = 10;
    private const int Other = 11;

    [Fact]
    public void A_crowd_on_a_layer_that_ignores_itself_meets_only_what_is_on_other_layers()
    {
        var world = new World();
        world.Physics.Collisions.Ignore(Crowd, Crowd);
        // All forty sit at the origin and overlap one another, so only the layer rule keeps them
        // from hearing each other.
        var members = Enumerable.Range(0, 40)
            .Select(i => Listen(Sphere(world, $"Member{i}", Vector3.Zero, radius: 0.2f, trigger: true, layer: Crowd))).ToArray();
        var saw = Listen(Box(world, "Saw", Vector3.Zero, trigger: true, layer: Other));

        FixedSteps(world);

        Assert.All(members, m => Assert.Equal(["enter Saw"], m.Lines));
        Assert.Equal(members.Select(m => $"enter {m.Name}"), saw.Lines);

        // Nothing moves, yet lifting the rule makes the standing overlaps start now. Each member
        // then has the saw from before plus 39 others, 40 in all, and the saw is not reported
        // again.
        world.Physics.Collisions.Ignore(Crowd, Crowd, ignore: false);
        FixedSteps(world);
        // The saw, then the other members.
        Assert.All(members, m => Assert.Equal(members.Length, m.Heard.Count));
    }

    [Fact]
    public void Two_layers_set_apart_stop_touching_and_part_with_an_exit()
    {
        var world = new World();
        var zone = Listen(Box(world, "Zone", Vector3.Zero, trigger: true, layer: Other));
        Sphere(world, "Runner", Vector3.Zero, layer: Crowd);
        FixedSteps(world);

        // The shapes still overlap, so the exit comes from the rule alone. The layers are given
        // here in the opposite order to the check below, which shows that the rule holds both
        // ways.
        world.Physics.Collisions.Ignore(Other, Crowd);
        FixedSteps(world, 2);

        Assert.Equal(["enter Runner", "exit Runner"], zone.Lines);
        Assert.False(world.Physics.Collisions.Touches(Crowd, Other));
        Assert.True(world.Physics.Collisions.Touches(Crowd, Layers.Default));
    }

    [Fact]
    public void A_layer_that_touches_nothing_hears_nothing_and_is_still_found_by_a_ray()
    {
        var world = new World();
        world.Physics.Collisions.IgnoreAll(Other);
        var cell = Listen(Box(world, "Cell", Vector3.Zero, layer: Other));
        var runner = Listen(Sphere(world, "Runner", Vector3.Zero, trigger: true));

        FixedSteps(world);

        Assert.Empty(cell.Heard);
        Assert.Empty(runner.Heard);
        // The ray comes straight down from 5 above, and its mask admits only the cell's layer, so
        // the runner at the same spot cannot be the hit.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out var hit, layerMask: Layers.MaskOf(Other)));
        Assert.Equal("Cell", hit.Collider.Name);
    }

    [Theory]
    [InlineData(0.05f)]  // every sphere too big for the grid: paired directly
    [InlineData(0.5f)]
    [InlineData(50f)]    // all in one cell
    public void Mixed_layers_hear_exactly_the_overlaps_of_layers_that_touch(float cellSize)
    {
        var world = new World();
        world.Physics.CellSize = cellSize;
        // Layer 1 ignores itself and layer 3. The spheres take layers 0 to 3 in turn, so ignored
        // and touching pairs are mixed throughout.
        world.Physics.Collisions.Ignore(1, 1);
        world.Physics.Collisions.Ignore(1, 3);
        var random = new GameRandom(7);
        var spheres = new SphereCollider[120];
        for (int i = 0; i < spheres.Length; i++)
        {
            var at = new Vector3(random.Range(-2f, 2f), 0f, random.Range(-2f, 2f));
            spheres[i] = Sphere(world, $"S{i}", at, radius: 0.35f, trigger: true, layer: i % 4);
        }
        var ears = spheres.Select(Listen).ToArray();

        FixedSteps(world);

        for (int i = 0; i < spheres.Length; i++)
        {
            var expected = new List<string>();
            for (int j = 0; j < spheres.Length; j++)
            {
                // Two radii of 0.35 touch at a distance of up to 0.7.
                bool touching = j != i && Vector3.Distance(spheres[i].Transform.Position, spheres[j].Transform.Position) <= 0.7f;
                if (touching && world.Physics.Collisions.Touches(i % 4, j % 4)) expected.Add($"enter S{j}");
            }
            // Both sides are sorted, so this compares which overlaps were heard and not their
            // order.
            Assert.Equal(expected.Order(), ears[i].Lines.Order());
        }
    }
}
