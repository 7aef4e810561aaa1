/*
 * Keeps an object's placement relative to its parent and derives its world matrix, world rotation
 * and inverse matrix on demand. Local setters store the value and mark this transform and those
 * below it dirty; world getters go through Refresh, which brings dirty ancestors up to date before
 * the transform itself. World setters convert the value through the parent and end in the local
 * setters. The caching rests on one rule: everything below a dirty transform is dirty too, so code
 * that changes a local value or puts an object under a new parent has to mark it.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace MonsterMarch.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. World values are cached
/// and recomputed lazily after a change anywhere above.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Starts true so that the first world read computes. While it is set, the cached world matrix,
    /// world rotation and inverse may be out of date, so they are read only after Refresh.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    // PERF: children of a moving object are re-placed every frame with their own values unchanged.
    private bool _localMatrixStale = true;
    private Matrix4x4 _localMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    // PERF: children placed in world space every frame ask for the same inverse; it is kept until the matrix changes.
    private bool _worldToLocalStale = true;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;

    public Transform? Parent => _parent;
    /// <summary>
    /// This is the live list, not a copy: re-parenting or reordering a child while enumerating it
    /// makes the enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; LocalChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); LocalChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; LocalChanged(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // The parent's inverse matrix turns the world point into a local one: under an unrotated
        // parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as (2, 0, 0).
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Recompute composes the parent's rotation with the local one, so putting the parent's
        // inverse in front leaves just the local part.
        set => LocalRotation = _parent == null
            ? value
            : MathUtil.Compose(Quaternion.Inverse(_parent.Rotation), value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>Scale along the world axes, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplied up the chain on each read and not cached: a scale of 2 under a parent of
            // 3 gives 6.
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>; NaN everywhere when that cannot be inverted.</summary>
    private Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_worldToLocalStale)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _worldToLocalStale = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly so that the hierarchy is marked once for both values.
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        LocalChanged();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect, unlike TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The delta is in world units: under an unrotated parent of scale 2, moving by (2, 0, 0) adds
    /// 1 to the local x.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// The new turn takes the place a child's rotation has in Recompute, so it is about the
    /// object's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = MathUtil.Compose(_localRotation, MathUtil.Euler(eulerDegrees));

    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    /// <summary>Re-parents. With <paramref name="worldPositionStays"/> the object keeps its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused as well. A
        // cycle would make Root and this kind of upward walk run forever.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");

        // World values are read before the links change; afterwards they would be computed against
        // the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Cancels the new parent's scale: a world scale of 6 under a parent of 2 becomes a
            // local 3.
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            LocalChanged();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            // The local values stand, so the local matrix remains valid and only the world values
            // need recomputing.
            MarkDirty();
        }
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>
    /// Changes order only; no placement depends on it, so nothing is marked dirty. A root is left
    /// alone.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>
    /// Looks at direct children only and returns the first match; World.Find descends a path by
    /// calling it once per segment.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.Name == childName) return c;
        return null;
    }

    /// <summary>
    /// Starts at this transform, so it is also true when asked about itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Only unlinks, without marking dirty or calling OnParentChanged. World.DestroyTree calls it
    /// on the top of the subtree after the components have finished; objects below keep their
    /// links.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// A divisor within 1e-9 of zero leaves the value undivided, so a flattened parent gives no
    /// infinite or NaN scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private void LocalChanged()
    {
        _localMatrixStale = true;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // PERF: a dirty transform's children are dirty already, so the walk stops at the first one.
        if (_dirty) return;
        _dirty = true;
        // The span requires that no child is added or removed during the walk, and MarkDirty
        // touches only flags.
        foreach (var child in CollectionsMarshal.AsSpan(_children)) child.MarkDirty();
    }

    // PERF: the check stays small enough to inline into every world getter; most reads find the cache fresh.
    private void Refresh()
    {
        if (_dirty) Recompute();
    }

    private void Recompute()
    {
        if (_localMatrixStale)
        {
            // System.Numerics multiplies row vectors from the left, so scale applies first, then
            // rotation, then translation. The parent's matrix follows on the right for the same
            // reason.
            _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            _localMatrixStale = false;
        }
        var parent = _parent;
        if (parent == null)
        {
            _localToWorld = _localMatrix;
            _worldRotation = _localRotation;
        }
        else
        {
            // Must come before this transform is marked clean. A clean child under a dirty parent
            // would miss later changes, because MarkDirty stops at the dirty parent.
            parent.Refresh();
            _localToWorld = _localMatrix * parent._localToWorld;
            _worldRotation = MathUtil.Compose(parent._worldRotation, _localRotation);
        }
        _dirty = false;
        _worldToLocalStale = true;
    }
}
