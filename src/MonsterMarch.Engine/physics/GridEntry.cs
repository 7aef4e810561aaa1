using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace MonsterMarch.Engine;

/// <summary>One item in one grid cell, with its bounds copied in so the pair scan reads memory in order.</summary>
internal struct GridEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public int Item;
    public int Layer;

    public void Set(in ColliderShape shape, int item, int layer)
    {
        Min = shape.Min;
        Max = shape.Max;
        Item = item;
        Layer = layer;
    }

    // PERF: all three axes in two vector compares, no early exit; neighbours overlap at random, so branches
    // mispredict. Each load takes four floats from a three-float bound, so the fourth lane is ignored. A NaN
    // bound fails its compare, as a scalar test would.
    public readonly bool BoundsOverlap(in GridEntry other)
    {
        var inside = Vector128.LessThanOrEqual(Load(in Min), Load(in other.Max)) & Vector128.LessThanOrEqual(Load(in other.Min), Load(in Max));
        return (inside.ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    // The struct keeps Max and the item after Min, so four floats from either bound stay inside it.
    private static Vector128<float> Load(in Vector3 bound) =>
        Vector128.LoadUnsafe(ref Unsafe.As<Vector3, float>(ref Unsafe.AsRef(in bound)));
}
