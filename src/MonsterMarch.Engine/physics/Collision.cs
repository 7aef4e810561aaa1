using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>What a solid collider touched: the other collider and an estimate of the contact point.</summary>
/// <remarks>A value, so that a touch costs no allocation.</remarks>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 contact)
    {
        Collider = other;
        Contact = contact;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Midway between the two shapes' nearest points when the touch began.</summary>
    public Vector3 Contact { get; }
}
