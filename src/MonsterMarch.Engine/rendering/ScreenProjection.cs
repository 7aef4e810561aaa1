using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Where a world point lands on the main camera's screen, for overlays drawn over the 3D scene.</summary>
public static class ScreenProjection
{
    /// <summary>False when there is no camera or the point lies behind it.</summary>
    public static bool TryProject(World world, Vector3 point, out Vector2 screen) => TryProject(world, point, out screen, out _);

    /// <summary>The same, with the point's depth along the camera's view, in world units.</summary>
    public static bool TryProject(World world, Vector3 point, out Vector2 screen, out float depth)
    {
        var camera = world.MainCamera;
        if (camera == null)
        {
            screen = default;
            depth = 0f;
            return false;
        }
        var p = camera.WorldToScreenPoint(point);
        screen = new Vector2(p.X, p.Y);
        depth = p.Z;
        return p.Z > camera.NearClip;
    }
}
