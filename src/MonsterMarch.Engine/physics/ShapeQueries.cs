/*
 * Answers whether two placed spheres or boxes overlap, roughly where they touch, and where a ray
 * enters one. The entry points branch on Kind and hand over to a routine for that pairing, all of
 * them stateless and working on world-space centres, axes and half extents. Sphere tests compare
 * squared distances, box against box looks for a separating axis, and a box raycast narrows one
 * distance interval through three calls to Slab. Touching shapes count as overlapping.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Exact tests between placed shapes and of rays against them.</summary>
internal static class ShapeQueries
{
    // Keeps near-parallel edge pairs from producing a zero cross axis that would wrongly separate them.
    private const float ParallelSlack = 1e-5f;

    /// <summary>
    /// The result does not depend on argument order: a mixed pair is rearranged so that the
    /// sphere's centre and radius go first and the box last.
    /// </summary>
    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Sphere)
            return b.Kind == ShapeKind.Sphere ? SpheresOverlap(a, b) : SphereOverlapsBox(a.Center, a.Radius, b);
        return b.Kind == ShapeKind.Sphere ? SphereOverlapsBox(b.Center, b.Radius, a) : BoxesOverlap(a, b);
    }

    public static bool OverlapsSphere(in ColliderShape shape, Vector3 center, float radius) =>
        shape.Kind == ShapeKind.Sphere
            ? Vector3.DistanceSquared(shape.Center, center) <= (shape.Radius + radius) * (shape.Radius + radius)
            : SphereOverlapsBox(center, radius, shape);

    /// <summary>Midway between each shape's point nearest the other's centre.</summary>
    public static Vector3 ContactPoint(in ColliderShape a, in ColliderShape b) =>
        (a.ClosestPoint(b.Center) + b.ClosestPoint(a.Center)) * 0.5f;

    /// <summary>
    /// Distance along a unit <paramref name="direction"/> to where the ray enters the shape. A ray that
    /// starts inside a shape does not hit it, so a pick from inside a trigger sees what lies beyond.
    /// </summary>
    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Both branches set distance and normal to zero on a miss, so the outputs mean something
        // only when the result is true.
        return shape.Kind == ShapeKind.Sphere
            ? RaycastSphere(shape, origin, direction, maxDistance, out distance, out normal)
            : RaycastBox(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool SpheresOverlap(in ColliderShape a, in ColliderShape b)
    {
        float reach = a.Radius + b.Radius;
        // Comparing squares avoids a square root. Radii 0.5 and 1 with centres 1.5 apart give 2.25
        // <= 2.25, so they overlap.
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    private static bool SphereOverlapsBox(Vector3 center, float radius, in ColliderShape box) =>
        Vector3.DistanceSquared(box.ClosestPoint(center), center) <= radius * radius;

    // PERF: separating axis test written out over scalars; no arrays, no loops over the 15 axes.
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        float a0 = a.HalfExtents.X, a1 = a.HalfExtents.Y, a2 = a.HalfExtents.Z;
        float b0 = b.HalfExtents.X, b1 = b.HalfExtents.Y, b2 = b.HalfExtents.Z;

        // b's axes expressed in a's frame.
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), r01 = Vector3.Dot(a.AxisX, b.AxisY), r02 = Vector3.Dot(a.AxisX, b.AxisZ);
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), r11 = Vector3.Dot(a.AxisY, b.AxisY), r12 = Vector3.Dot(a.AxisY, b.AxisZ);
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), r21 = Vector3.Dot(a.AxisZ, b.AxisY), r22 = Vector3.Dot(a.AxisZ, b.AxisZ);
        // The first digit is a's axis and the second b's. The absolute values turn half extents
        // into projected radii whichever way the axes point.
        float q00 = MathF.Abs(r00) + ParallelSlack, q01 = MathF.Abs(r01) + ParallelSlack, q02 = MathF.Abs(r02) + ParallelSlack;
        float q10 = MathF.Abs(r10) + ParallelSlack, q11 = MathF.Abs(r11) + ParallelSlack, q12 = MathF.Abs(r12) + ParallelSlack;
        float q20 = MathF.Abs(r20) + ParallelSlack, q21 = MathF.Abs(r21) + ParallelSlack, q22 = MathF.Abs(r22) + ParallelSlack;

        var d = b.Center - a.Center;
        // The centre offset in a's frame. The later tests rebuild its projection on b's axes from
        // these and the r values, which needs a's axes to be unit length and perpendicular.
        float t0 = Vector3.Dot(d, a.AxisX), t1 = Vector3.Dot(d, a.AxisY), t2 = Vector3.Dot(d, a.AxisZ);

        // a's face axes.
        if (MathF.Abs(t0) > a0 + b0 * q00 + b1 * q01 + b2 * q02) return false;
        // A gap exists when the centre offset along the axis exceeds both boxes' projected radii.
        // Aligned boxes with half extents 0.5 whose centres are 1.5 apart on this axis give 1.5 >
        // about 1, so they are apart.
        if (MathF.Abs(t1) > a1 + b0 * q10 + b1 * q11 + b2 * q12) return false;
        if (MathF.Abs(t2) > a2 + b0 * q20 + b1 * q21 + b2 * q22) return false;

        // b's face axes.
        if (MathF.Abs(t0 * r00 + t1 * r10 + t2 * r20) > a0 * q00 + a1 * q10 + a2 * q20 + b0) return false;
        if (MathF.Abs(t0 * r01 + t1 * r11 + t2 * r21) > a0 * q01 + a1 * q11 + a2 * q21 + b1) return false;
        if (MathF.Abs(t0 * r02 + t1 * r12 + t2 * r22) > a0 * q02 + a1 * q12 + a2 * q22 + b2) return false;

        // Edge-edge axes a_i x b_j.
        if (MathF.Abs(t2 * r10 - t1 * r20) > a1 * q20 + a2 * q10 + b1 * q02 + b2 * q01) return false;
        // The cross axis is not normalised, but both sides scale with its length, so the
        // comparison holds. Here, for a's X and b's Y, those two half extents drop out because the
        // cross axis is perpendicular to both edges.
        if (MathF.Abs(t2 * r11 - t1 * r21) > a1 * q21 + a2 * q11 + b0 * q02 + b2 * q00) return false;
        if (MathF.Abs(t2 * r12 - t1 * r22) > a1 * q22 + a2 * q12 + b0 * q01 + b1 * q00) return false;
        if (MathF.Abs(t0 * r20 - t2 * r00) > a0 * q20 + a2 * q00 + b1 * q12 + b2 * q11) return false;
        if (MathF.Abs(t0 * r21 - t2 * r01) > a0 * q21 + a2 * q01 + b0 * q12 + b2 * q10) return false;
        if (MathF.Abs(t0 * r22 - t2 * r02) > a0 * q22 + a2 * q02 + b0 * q11 + b1 * q10) return false;
        if (MathF.Abs(t1 * r00 - t0 * r10) > a0 * q10 + a1 * q00 + b1 * q22 + b2 * q21) return false;
        if (MathF.Abs(t1 * r01 - t0 * r11) > a0 * q11 + a1 * q01 + b0 * q22 + b2 * q20) return false;
        if (MathF.Abs(t1 * r02 - t0 * r12) > a0 * q12 + a1 * q02 + b0 * q21 + b1 * q20) return false;
        // For two boxes these 15 axes are enough, so finding no gap on them proves overlap.
        return true;
    }

    private static bool RaycastSphere(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - s.Center;
        float b = Vector3.Dot(m, direction);
        // With a unit direction the hit distance solves t² + 2bt + c = 0; another length would
        // make the result wrong.
        float c = m.LengthSquared() - s.Radius * s.Radius;
        // c <= 0 means the ray starts inside or on the sphere; b > 0 means it starts outside and
        // heads away from the centre.
        if (c <= 0f || b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point. From 5 units away, aimed at the centre of a sphere
        // of radius 1, b = -5, c = 24 and disc = 1, so t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * distance - s.Center);
        return true;
    }

    private static bool RaycastBox(in ColliderShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var rel = origin - box.Center;
        // The interval starts unbounded and each Slab call can only narrow it; the ray is inside
        // the box where all three slabs overlap.
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var entryNormal = Vector3.Zero;
        if (!Slab(Vector3.Dot(rel, box.AxisX), Vector3.Dot(direction, box.AxisX), box.HalfExtents.X, box.AxisX, ref near, ref far, ref entryNormal)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisY), Vector3.Dot(direction, box.AxisY), box.HalfExtents.Y, box.AxisY, ref near, ref far, ref entryNormal)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisZ), Vector3.Dot(direction, box.AxisZ), box.HalfExtents.Z, box.AxisZ, ref near, ref far, ref entryNormal)) return false;
        // near < 0 means the origin is inside (or the box is behind).
        if (near < 0f || near > far || near > maxDistance) return false;
        distance = near;
        normal = entryNormal;
        return true;
    }

    /// <summary>
    /// Clips the interval to the stretch between one pair of opposite faces, returning false once
    /// nothing is left. Start and speed are the ray's origin and direction measured along the axis
    /// from the box's centre.
    /// </summary>
    private static bool Slab(float start, float speed, float half, Vector3 axis, ref float near, ref float far, ref Vector3 entryNormal)
    {
        // A ray running parallel to the faces never crosses them, so it either stays between them
        // and leaves the interval alone, or misses. This also avoids dividing by zero.
        if (MathF.Abs(speed) < 1e-12f) return MathF.Abs(start) <= half;
        float inv = 1f / speed;
        float tEnter, tLeave;
        Vector3 face;
        if (inv > 0f)
        {
            // Moving along the axis, the ray enters by the negative face, so the normal points
            // back along -axis. Start -5, speed 1 and half 1 give an entry at 4 and an exit at 6.
            tEnter = (-half - start) * inv;
            tLeave = (half - start) * inv;
            face = -axis;
        }
        else
        {
            tEnter = (half - start) * inv;
            tLeave = (-half - start) * inv;
            face = axis;
        }
        // The latest entry is where the ray meets the box, so its face supplies the normal. On a
        // tie at an edge or corner the axis tested first keeps it.
        if (tEnter > near)
        {
            near = tEnter;
            entryNormal = face;
        }
        if (tLeave < far) far = tLeave;
        return near <= far;
    }
}
