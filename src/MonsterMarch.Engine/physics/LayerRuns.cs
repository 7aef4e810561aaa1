using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The items of one step with their bounds, ordered by layer and in item order within a layer, so a
/// scan of every pair can take only the runs of layers an item touches. The small-count broad phase:
/// <see cref="Count"/> says what such a scan would cost, <see cref="Fill"/> lays the runs out.
/// </summary>
internal sealed class LayerRuns
{
    private readonly int[] _runStart = new int[LayerCollisionMatrix.LayerCount + 1];
    private readonly int[] _fill = new int[LayerCollisionMatrix.LayerCount];
    private GridEntry[] _entries = new GridEntry[64];

    /// <summary>One bit per layer with at least one item.</summary>
    public int OccupiedLayers { get; private set; }

    /// <summary>All entries, lowest layer first; only as many as were filled count.</summary>
    public ReadOnlySpan<GridEntry> Entries => _entries;

    public int RunStart(int layer) => _runStart[layer];

    public int RunEnd(int layer) => _runStart[layer + 1];

    /// <summary>Finds where each layer's run starts and returns how many pairs on touching layers a scan would try.</summary>
    public long Count(int[] layers, int count, LayerCollisionMatrix collisions)
    {
        Array.Clear(_runStart);
        int occupied = 0;
        for (int i = 0; i < count; i++)
        {
            _runStart[layers[i] + 1]++;
            occupied |= Layers.MaskOf(layers[i]);
        }
        OccupiedLayers = occupied;

        long candidates = 0;
        for (int rest = occupied; rest != 0; rest &= rest - 1)
        {
            int layer = BitOperations.TrailingZeroCount(rest);
            long size = _runStart[layer + 1];
            if (collisions.Touches(layer, layer)) candidates += size * (size - 1) / 2;
            for (int above = rest & (rest - 1); above != 0; above &= above - 1)
            {
                int other = BitOperations.TrailingZeroCount(above);
                if (collisions.Touches(layer, other)) candidates += size * _runStart[other + 1];
            }
        }

        for (int layer = 1; layer < _runStart.Length; layer++) _runStart[layer] += _runStart[layer - 1];
        return candidates;
    }

    /// <summary>Lays out the items counted last; stable, so items keep their order within a layer.</summary>
    public void Fill(ColliderShape[] shapes, int[] layers, int count)
    {
        if (_entries.Length < count) _entries = new GridEntry[Math.Max(count, _entries.Length * 2)];
        Array.Copy(_runStart, _fill, _fill.Length);
        for (int i = 0; i < count; i++) _entries[_fill[layers[i]]++].Set(shapes[i], i, layers[i]);
    }
}
