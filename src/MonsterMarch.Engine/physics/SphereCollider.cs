using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>A sphere; a non-uniform scale grows it by the largest axis so it never shrinks inside its mesh.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void ComputeShape(out ColliderShape shape)
    {
        var t = Transform;
        var center = Vector3.Transform(Center, t.LocalToWorldMatrix);
        var s = Vector3.Abs(t.LossyScale);
        shape = default;
        shape.SetSphere(center, MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
