/*
 * Carries one ray result, with point, normal and distance fixed at construction; Transform and
 * GameObject are looked up through Collider on each access, so they throw on a default RaycastHit,
 * whose Collider is null.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Where a ray met a collider's surface.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
}
