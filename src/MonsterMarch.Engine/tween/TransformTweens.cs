/*
 * Builds tweens whose getter and setter closures read and write one property of a transform. Each
 * method registers its tween with the manager of the transform's world, then sets the transform as
 * target, which is how TweenManager.Kill and IsTweening find it. The tween comes back before its
 * first update, so the caller can still chain settings or place it in a sequence, which then
 * drives it instead of the manager. Single-axis methods go through two helpers that replace one
 * component and keep the others.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Tweens of a transform, run by its world's manager and bound to the transform as their target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The setter replaces the whole vector, so of two such tweens running together on one
    /// transform, the one updated last decides the position. Use the axis methods to animate
    /// components independently.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform.World.Tweens, () => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform.World.Tweens, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tween TweenPositionX(this Transform transform, float end, float duration) => PositionAxis(transform, 0, end, duration);

    public static Tween TweenPositionY(this Transform transform, float end, float duration) => PositionAxis(transform, 1, end, duration);

    public static Tween TweenPositionZ(this Transform transform, float end, float duration) => PositionAxis(transform, 2, end, duration);

    public static Tween TweenLocalPositionX(this Transform transform, float end, float duration) => LocalPositionAxis(transform, 0, end, duration);

    public static Tween TweenLocalPositionY(this Transform transform, float end, float duration) => LocalPositionAxis(transform, 1, end, duration);

    public static Tween TweenLocalPositionZ(this Transform transform, float end, float duration) => LocalPositionAxis(transform, 2, end, duration);

    /// <summary>Turns to the world rotation <paramref name="endEuler"/> (degrees).</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var manager = transform.World.Tweens;
        // The end is an absolute rotation in both modes, and the mode decides what is
        // interpolated. From 0 to 270 degrees about one axis, FastBeyond360 sweeps 270 degrees
        // through the angles, while Fast goes through quaternions and turns 90 degrees the other
        // way. A full 360 needs FastBeyond360, because as a quaternion it is the same rotation as
        // 0.
        var tween = mode == RotateMode.FastBeyond360
            ? Tweens.To(manager, () => transform.EulerAngles, v => transform.EulerAngles = v, endEuler, duration)
            : Tweens.To(manager, () => transform.Rotation, q => transform.Rotation = q, MathUtil.Euler(endEuler), duration);
        return tween.SetTarget(transform);
    }

    /// <summary>Turns to the local rotation <paramref name="endEuler"/> (degrees).</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        // Same choice of path as TweenRotation, but measured against the parent: an end of zero
        // lines the transform up with its parent, not with the world.
        var manager = transform.World.Tweens;
        var tween = mode == RotateMode.FastBeyond360
            ? Tweens.To(manager, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endEuler, duration)
            : Tweens.To(manager, () => transform.LocalRotation, q => transform.LocalRotation = q, MathUtil.Euler(endEuler), duration);
        return tween.SetTarget(transform);
    }

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform.World.Tweens, () => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Uses the same end on all three axes, so 2 means (2, 2, 2) and a scale that starts uneven
    /// ends uniform.
    /// </summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Pushes the local scale out by <paramref name="punch"/> and wobbles back to where it was.
    /// <paramref name="vibrato"/> is the number of swings, <paramref name="elasticity"/> (0..1) how far they go back past the start.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.World.Tweens.Track(new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity))
            .SetTarget(transform);

    /// <summary>Hops <paramref name="jumps"/> times, each up to <paramref name="jumpPower"/> above the straight path, landing on <paramref name="end"/>.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpPower, int jumps, float duration) =>
        transform.World.Tweens.Track(new JumpTween(() => transform.Position, v => transform.Position = v, end, jumpPower, jumps, duration))
            .SetTarget(transform);

    /// <summary>
    /// Axis is 0, 1 or 2 for X, Y or Z. The setter reads the position again on each write and
    /// changes one component, so an X tween and a Y tween can run together, and movement from other
    /// code on the remaining axes is kept. Capturing the vector once here would undo those changes
    /// on each write.
    /// </summary>
    private static Tween PositionAxis(Transform transform, int axis, float end, float duration) =>
        Tweens.To(transform.World.Tweens, () => transform.Position[axis], v => transform.Position = WithAxis(transform.Position, axis, v), end, duration)
            .SetTarget(transform);

    /// <summary>
    /// Works like PositionAxis in the parent's space, so under a rotated parent the motion follows
    /// the parent's axes.
    /// </summary>
    private static Tween LocalPositionAxis(Transform transform, int axis, float end, float duration) =>
        Tweens.To(transform.World.Tweens, () => transform.LocalPosition[axis], v => transform.LocalPosition = WithAxis(transform.LocalPosition, axis, v), end, duration)
            .SetTarget(transform);

    private static Vector3 WithAxis(Vector3 vector, int axis, float value)
    {
        // Vector3 is a struct passed by value, so this changes only the local copy; the transform
        // moves when the caller assigns the result back.
        vector[axis] = value;
        return vector;
    }
}
