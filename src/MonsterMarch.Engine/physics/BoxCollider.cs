using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>A box that turns with its object and stretches with its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ComputeShape(out ColliderShape shape)
    {
        var t = Transform;
        var center = Vector3.Transform(Center, t.LocalToWorldMatrix);
        var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        shape = default;
        shape.SetBox(center, t.Rotation, half);
    }
}
