/*
 * Tests the queries that ask a world's physics what a ray or a sphere touches. Each test builds a
 * fresh World from unit-sized shapes at known places, runs one kind of query and compares the
 * names, distances or points with values worked out from that layout. Most rays share AlongZ,
 * which starts at z = -10, so a box centred at z has its near face at a distance of z + 9.5. The
 * tap test goes through a camera instead, turning world points into screen points and casting back
 * through them.
 */
using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class SceneQueryTests
{
    // From z = -10 along +z; the direction is not unit length on purpose, distances stay in world units.
    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 3f));

    [Theory]
    [InlineData(new[] { "Cell" }, "Near cell")]
    [InlineData(new[] { "NavMeshSurface" }, "Surface")]
    [InlineData(new[] { "Cell", "NavMeshSurface" }, "Near cell")]
    [InlineData(new[] { "NavMeshSurface", "Default" }, "Wall")]
    [InlineData(new[] { "UI" }, null)]
    public void A_ray_stops_at_the_nearest_collider_on_the_masked_layers(string[] layers, string? expected)
    {
        var world = new World();
        // Built far to near, so the nearest is not simply the first one tried.
        Box(world, "Far cell", new Vector3(0f, 0f, 9f), layer: GameLayers.Cell);
        Sphere(world, "Surface", new Vector3(0f, 0f, 6f), layer: GameLayers.NavMeshSurface);
        Box(world, "Near cell", new Vector3(0f, 0f, 3f), layer: GameLayers.Cell);
        Box(world, "Wall", new Vector3(0f, 0f, 0f));

        // The mask decides which colliders take part, so a nearer shape on another layer does not
        // block the ray. With "Cell" alone the ray passes the wall at 0 and stops at 3, and "UI"
        // matches none of the four shapes.
        bool found = world.Physics.Raycast(AlongZ, out var hit, 100f, GameLayers.Names.GetMask(layers));

        Assert.Equal(expected != null, found);
        if (!found) return;
        Assert.Equal(expected, hit.GameObject.Name);
        // Box and sphere both reach half a unit towards the ray. For "Near cell" the face is at 3
        // - 0.5 = 2.5 and the distance 12.5; counted in multiples of the direction, which has
        // length 3, it would come out near 4.17.
        float face = hit.Transform.Position.Z - 0.5f;
        Assert.Equal(face + 10f, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, face), hit.Point) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f);
    }

    [Theory]
    [InlineData("solid", true, 50f, "Front")]
    [InlineData("trigger", true, 50f, "Front")]
    [InlineData("trigger", false, 50f, "Back")]
    [InlineData("disabled", true, 50f, "Back")]
    [InlineData("around the origin", true, 50f, "Back")]
    [InlineData("solid", true, 9f, null)]
    public void What_a_ray_may_hit(string front, bool hitTriggers, float maxDistance, string? expected)
    {
        var world = new World();
        // At z = -10 the ray starts inside the front box, and a collider around the origin is not
        // reported, so "Back" is expected.
        var frontBox = Box(world, "Front", new Vector3(0f, 0f, front == "around the origin" ? -10f : 0f), trigger: front == "trigger");
        frontBox.Enabled = front != "disabled";
        Box(world, "Back", new Vector3(0f, 0f, 5f));

        // The front face is 9.5 away, so a limit of 9 finds nothing even though the box is solid
        // and enabled.
        bool found = world.Physics.Raycast(AlongZ, out var hit, maxDistance, Layers.AllMask, hitTriggers);

        Assert.Equal(expected, found ? hit.GameObject.Name : null);
    }

    [Fact]
    public void RaycastAll_keeps_the_nearest_hits_in_order_when_the_buffer_is_short()
    {
        var world = new World();
        foreach (float z in new[] { 7f, 2f, 9f, 4f, 5f }) Box(world, $"At{z}", new Vector3(0f, 0f, z));

        // Five boxes lie on the ray but only three fit. The boxes were created as 7, 2, 9, 4, 5,
        // so keeping the first three created would give the wrong set; 4 and 5 have to push out 7
        // and 9.
        var few = new RaycastHit[3];
        int fewCount = world.Physics.RaycastAll(AlongZ, few);
        var all = new RaycastHit[8];
        int allCount = world.Physics.RaycastAll(AlongZ, all);

        Assert.Equal(["At2", "At4", "At5"], few.Take(fewCount).Select(h => h.GameObject.Name));
        Assert.Equal(["At2", "At4", "At5", "At7", "At9"], all.Take(allCount).Select(h => h.GameObject.Name));
        Assert.Equal([11.5f, 13.5f, 14.5f, 16.5f, 18.5f], all.Take(allCount).Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_tap_casts_from_the_camera_through_the_pointer_onto_the_box_under_it()
    {
        var world = new World();
        var camera = new GameObject(world, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 8f, -8f);
        camera.Transform.LookAt(Vector3.Zero);
        var cell = Box(world, "Cell", new Vector3(1.5f, 0f, 2f), layer: GameLayers.Cell);
        var floor = Box(world, "Floor", new Vector3(0f, -0.6f, 0f), new Vector3(20f, 0.2f, 20f), layer: GameLayers.NavMeshSurface);
        int both = GameLayers.Names.GetMask("Cell", "NavMeshSurface");
        // The cell's top is at 0 + 0.5, and the floor's top at -0.6 + 0.1 = -0.5, which is the
        // height aimed at beside the cell. The camera looks down from above, so the ray enters the
        // cell through its top and the hit point can be compared with the point projected.
        var cellTop = new Vector3(1.5f, 0.5f, 2f);
        var onCell = Screen(camera, cellTop);
        var besideCell = Screen(camera, new Vector3(-3f, -0.5f, 2f));

        Assert.True(world.Physics.ScreenRaycast(camera, onCell, out var hit, both));
        Assert.Same(cell, hit.Collider);
        Assert.True(Vector3.Distance(cellTop, hit.Point) < 1e-3f);
        // The floor lies under the cell; asking for the floor alone looks through the cell.
        Assert.True(world.Physics.ScreenRaycast(camera, onCell, out hit, GameLayers.Names.GetMask("NavMeshSurface")));
        Assert.Same(floor, hit.Collider);
        Assert.True(world.Physics.ScreenRaycast(camera, besideCell, out hit, both));
        Assert.Same(floor, hit.Collider);
        Assert.False(world.Physics.ScreenRaycast(camera, besideCell, out _, GameLayers.Names.GetMask("Cell")));
        // The top of the screen looks over the floor's far edge.
        Assert.False(world.Physics.ScreenRaycast(camera, new Vector2(270f, 0f), out _, both));
    }

    [Theory]
    [InlineData(0f, 0f, 1.6f, Layers.AllMask, "Ball,Crate,Zone")]
    [InlineData(0f, 0f, 1.4f, Layers.AllMask, "Crate")]
    [InlineData(0.75f, 1.25f, 0.3f, Layers.AllMask, "")]   // inside the turned crate's axis box, clear of the crate
    [InlineData(0f, 0f, 3f, 1 << GameLayers.Cell, "Zone")]
    public void OverlapSphere_lists_the_touched_colliders_triggers_included(float x, float z, float radius, int mask, string expected)
    {
        var world = new World();
        Sphere(world, "Ball", new Vector3(2f, 0f, 0f));
        // Turned by 45 degrees, the crate points a corner at the origin, about 2 - 0.71 = 1.29
        // away. A radius of 1.4 therefore reaches it but not the ball or the zone, whose surfaces
        // begin at 1.5.
        Box(world, "Crate", new Vector3(0f, 0f, 2f), yaw: 45f);
        Sphere(world, "Zone", new Vector3(-2f, 0f, 0f), trigger: true, layer: GameLayers.Cell);
        var results = new Collider[8];

        int count = world.Physics.OverlapSphere(new Vector3(x, 0f, z), radius, results, mask);

        // Names are sorted because the test does not rely on the order in which the colliders are
        // written.
        Assert.Equal(expected, string.Join(",", results.Take(count).Select(c => c.GameObject.Name).Order()));
    }

    [Fact]
    public void OverlapSphere_stops_when_the_buffer_is_full()
    {
        var world = new World();
        // All four balls lie within the query sphere, so a result of 2 is the number written to
        // the buffer, not the number touched.
        for (int i = 0; i < 4; i++) Sphere(world, $"Ball{i}", new Vector3(i * 0.1f, 0f, 0f));
        var results = new Collider[2];

        Assert.Equal(2, world.Physics.OverlapSphere(Vector3.Zero, 1f, results));
        Assert.All(results, Assert.NotNull);
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
