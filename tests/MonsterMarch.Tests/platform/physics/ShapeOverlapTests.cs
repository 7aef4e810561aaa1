using System.Numerics;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class ShapeOverlapTests
{
    // Shapes of unit size; a yaw of 45 turns a box's faces onto the diagonals.
    [Theory]
    [InlineData("sphere", 0f, "sphere", 0.99f, 0f, 0f, true)]
    [InlineData("sphere", 0f, "sphere", 1.01f, 0f, 0f, false)]
    [InlineData("box", 45f, "small sphere", 0.45f, 0.45f, 0f, true)]
    [InlineData("box", 45f, "small sphere", 0.6f, 0.6f, 0f, false)]   // axis boxes overlap, the turned face is 0.35 away
    [InlineData("box", 45f, "box", 0.75f, 0.75f, 0f, true)]
    [InlineData("box", 45f, "box", 0.9f, 0.9f, 0f, false)]          // corner short of the turned face
    [InlineData("box", 45f, "box", 1.3f, 0f, 45f, true)]            // two diamonds point into each other
    [InlineData("box", 0f, "box", 0f, 0.99f, 0f, true)]
    [InlineData("box", 0f, "box", 0f, 1.01f, 0f, false)]
    public void Touching_follows_the_true_shapes_not_their_axis_boxes(string first, float firstYaw, string second, float x, float z, float secondYaw, bool touching)
    {
        var world = new World();
        var a = Make(world, "A", first, Vector3.Zero, firstYaw);
        Make(world, "B", second, new Vector3(x, 0f, z), secondYaw);
        var ears = Listen(a);

        FixedSteps(world);

        Assert.Equal(touching ? ["enter B"] : Array.Empty<string>(), ears.Lines);
    }

    private static Collider Make(World world, string name, string shape, Vector3 at, float yaw) => shape switch
    {
        "sphere" => Sphere(world, name, at, trigger: true),
        "small sphere" => Sphere(world, name, at, radius: 0.2f, trigger: true),
        _ => Box(world, name, at, yaw: yaw, trigger: true),
    };
}
