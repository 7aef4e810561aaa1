/*
 * Converts between screen pixels and world space from the field of view, the aspect ratio and the
 * object's transform, and keeps World.MainCamera pointing at an enabled camera. Both conversions
 * go through view coordinates from −1 to 1, so a change to one must be mirrored in the other.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>A perspective camera looking along its object's forward (+z). Screen points are pixels, origin top left.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.78f, 0.95f);

    public float ScreenWidth => World.Input.ScreenWidth;
    public float ScreenHeight => World.Input.ScreenHeight;
    public float Aspect => ScreenHeight <= 0 ? 1f : ScreenWidth / ScreenHeight;

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float nx = 2f * screenPoint.X / MathF.Max(1f, ScreenWidth) - 1f;
        // Pixel y grows downwards, so it is flipped: row 0 gives 1 and the bottom edge gives −1.
        float ny = 1f - 2f * screenPoint.Y / MathF.Max(1f, ScreenHeight);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position, direction);
    }

    /// <summary>Pixel position and depth along the view axis; a negative depth lies behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float depth = local.Z;
        // Keeps the divisions below finite for a point level with the camera; the returned depth
        // stays unaltered.
        float z = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float nx = local.X / (z * tan * Aspect);
        float ny = local.Y / (z * tan);
        return new Vector3((nx + 1f) * 0.5f * ScreenWidth, (1f - ny) * 0.5f * ScreenHeight, depth);
    }

    protected override void OnEnable()
    {
        World.MainCamera ??= this;
    }

    protected override void OnDisable()
    {
        // No other enabled camera is promoted here; the slot stays empty until a camera is next
        // enabled or assigned.
        if (World.MainCamera == this) World.MainCamera = null;
    }
}
