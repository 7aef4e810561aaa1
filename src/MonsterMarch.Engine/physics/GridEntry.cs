using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>One item in one grid cell, with its bounds copied in so the pair scan reads memory in order.</summary>
internal struct GridEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public int Item;
    public int Layer;

    // PERF: non-short-circuit ands; neighbours overlap at random, so early exits mispredict more than they save.
    public readonly bool BoundsOverlap(in GridEntry other) =>
        (Min.X <= other.Max.X) & (Max.X >= other.Min.X) &
        (Min.Z <= other.Max.Z) & (Max.Z >= other.Min.Z) &
        (Min.Y <= other.Max.Y) & (Max.Y >= other.Min.Y);
}
