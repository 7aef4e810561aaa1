/*
 * Checks the camera rig while it follows the squad and when it flies to the arena. xUnit builds
 * the class anew for each test, so every test has its own world, rig and target. Poses change only
 * as the world runs, so the tests advance frames of 1/60 second before checking them.
 */
using System.Numerics;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Runner;

[Collection(Foundation.ActiveWorldCollection.Name)]
public class CameraFollowTests : IDisposable
{
    private static readonly Vector3 Offset = new(0f, 3f, -1f);
    private readonly World _world = new();
    private readonly CameraFollow _rig;
    private readonly Transform _target;

    public CameraFollowTests()
    {
        var rigObject = new GameObject(_world, "CameraRig");
        var camera = new GameObject(_world, "Camera", rigObject.Transform).AddComponent<Camera>();
        _rig = rigObject.AddComponent<CameraFollow>();
        _rig.Constructor(camera, Offset);
        _target = new GameObject(_world, "AlignPoint").Transform;
    }

    private void Frames(int count) => _world.Run(count, 1f / 60f);

    /// <summary>
    /// From z 11 the flight covers 30 units and lasts 1 second. At 41 no distance is left, and the
    /// lower limit of half a second applies there and beyond.
    /// </summary>
    [Theory]
    [InlineData(11f, 1f)]
    [InlineData(41f, 0.5f)]
    [InlineData(60f, 0.5f)]
    public void The_flight_to_the_arena_takes_the_distance_at_30_units_a_second_but_at_least_half_a_second(float z, float seconds) =>
        Assert.Equal(seconds, CameraFollow.FlightSeconds(z), 4);

    /// <summary>
    /// The target at (1, 0.5, 10) plus the offset gives height 3.5 and depth 9 after one frame,
    /// while x has covered at most a fifth of its way.
    /// </summary>
    [Fact]
    public void Height_and_depth_follow_at_once_and_a_sideways_move_lags_behind()
    {
        _rig.SetTarget(_target);
        Frames(1);
        _target.Position = new Vector3(1f, 0.5f, 10f);
        Frames(1);
        var rig = _rig.Transform.Position;
        Assert.Equal((3.5f, 9f), (rig.Y, rig.Z));
        Assert.InRange(rig.X, 0.01f, 0.2f);

        Frames(60);
        Assert.InRange(_rig.Transform.Position.X, 0.95f, 1f);
    }

    /// <summary>
    /// Setting the same target again must not undo the camera's start move. The flight to the arena
    /// lets go of the target.
    /// </summary>
    [Fact]
    public void The_same_target_twice_keeps_the_pose_and_the_flight_ends_at_the_arena_viewpoint()
    {
        _rig.SetTarget(_target);
        EventAggregator.Post(this, new GameStartEvent());
        Frames(60);
        Assert.Equal(CameraFollow.StartCameraPosition, _rig.Camera.Transform.LocalPosition);

        _rig.SetTarget(_target);
        Assert.Equal(CameraFollow.StartCameraPosition, _rig.Camera.Transform.LocalPosition);

        _rig.MoveCameraPositAtBattelArena();
        Frames(120);
        Assert.Null(_rig.Target);
        Assert.True(Vector3.Distance(CameraFollow.ArenaViewpoint, _rig.Transform.Position) < 1e-3f);
        Assert.Equal(32.37f, _rig.Camera.Transform.EulerAngles.X, 2);
        Assert.True(Vector3.Distance(CameraFollow.ArenaViewpoint, _rig.Camera.Transform.Position) < 1e-3f);
    }

    public void Dispose()
    {
        _world.Destroy(_rig.GameObject);
        // A step of zero seconds lets the world handle the destroyed rig without moving time on.
        _world.Step(0f);
    }
}
