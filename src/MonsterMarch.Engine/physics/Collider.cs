using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A shape on a game object that takes part in overlap events and ray casts while it is active and enabled.
/// The object's layer decides which queries see it.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps with OnTriggerEnter/Exit; two solid colliders report OnCollisionEnter.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's pivot, in local space.</summary>
    public Vector3 Center { get; set; }

    public GameObject AttachedGameObject => GameObject;

    /// <summary>The world-space box around the shape as the transform places it now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var shape);
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>Position in the physics world's list; -1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Fresh on every enable, so an overlap from before a disable never counts as continuing.</summary>
    internal int Id { get; set; }

    /// <summary>
    /// True from the moment this object or one above it is handed to a destroy; it takes part in no new
    /// overlap and hears nothing, though it stays registered until the end-of-frame flush disables it.
    /// </summary>
    internal bool IsLeaving
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.IsDestroyRequested) return true;
            return false;
        }
    }

    internal abstract void ComputeShape(out ColliderShape shape);

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);
}
