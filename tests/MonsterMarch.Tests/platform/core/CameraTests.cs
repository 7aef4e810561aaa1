/*
 * Checks the camera's two conversions, screen point to ray and world point to screen point,
 * against each other and against known directions. The expected values put the screen centre at
 * (270, 480), with y growing downward.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class CameraTests
{
    [Theory]
    [InlineData(270, 480)]
    [InlineData(0, 0)]
    [InlineData(540, 960)]
    [InlineData(100, 800)]
    public void A_ray_through_a_screen_point_projects_back_onto_that_point(float x, float y)
    {
        var world = new World();
        var camera = new GameObject(world, "camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, 41);
        camera.Transform.EulerAngles = new Vector3(32.37f, 0, 0);
        world.Step(0f);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // A point at any distance along the ray must land on the same pixel; 7 merely puts it in
        // front of the camera, as the Z check confirms.
        var back = camera.WorldToScreenPoint(ray.GetPoint(7f));

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.True(back.Z > 0);
        Assert.Same(camera, world.MainCamera);
    }

    [Fact]
    public void The_screen_centre_looks_along_the_camera_forward_and_up_is_the_top()
    {
        var world = new World();
        var camera = new GameObject(world, "camera").AddComponent<Camera>();
        world.Step(0f);

        Assert.True(Vector3.Distance(Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(270, 480)).Direction) < 1e-5f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 5)).Y < 480);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 5)).X > 270);
        // Z is what tells a point behind the camera from one in front.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);
    }
}
