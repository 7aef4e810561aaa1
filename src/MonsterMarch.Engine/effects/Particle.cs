using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>One live particle. Position is in world space or the effect's local space, by its settings.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float SizeScale;
    public float Rotation;
    public float Spin;
    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Life <= 0f ? 1f : MathF.Min(1f, Age / Life);
}
