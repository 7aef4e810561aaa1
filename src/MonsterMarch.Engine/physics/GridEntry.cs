using System.Numerics;
using System.Runtime.Intrinsics;

namespace MonsterMarch.Engine;

/// <summary>One item in one grid cell, with its bounds copied in so the pair scan reads memory in order.</summary>
internal struct GridEntry
{
    // Bounds as four lanes with a zero fourth, so one overlap test is two vector compares.
    public Vector128<float> Min;
    public Vector128<float> Max;
    public int Item;
    public int Layer;

    public void Set(in ColliderShape shape, int item, int layer)
    {
        Min = shape.Min.AsVector128();
        Max = shape.Max.AsVector128();
        Item = item;
        Layer = layer;
    }

    // PERF: all three axes at once and no early exit; neighbours overlap at random, so branches mispredict.
    // A NaN bound fails its compare, as the scalar test does.
    public readonly bool BoundsOverlap(in GridEntry other) =>
        Vector128.LessThanOrEqualAll(Min, other.Max) & Vector128.LessThanOrEqualAll(other.Min, Max);
}
