namespace MonsterMarch.Engine;

/// <summary>
/// The items of one step with their bounds, ordered by layer and in item order within a layer, so a
/// scan of every pair can take only the runs of layers an item touches. The small-count broad phase.
/// </summary>
internal sealed class LayerRuns
{
    private readonly int[] _runStart = new int[LayerCollisionMatrix.LayerCount + 1];
    private GridEntry[] _entries = new GridEntry[64];

    /// <summary>One bit per layer with at least one item.</summary>
    public int OccupiedLayers { get; private set; }

    /// <summary>All entries, lowest layer first; only the first as many as were built count.</summary>
    public ReadOnlySpan<GridEntry> Entries => _entries;

    public int RunStart(int layer) => _runStart[layer];

    public int RunEnd(int layer) => _runStart[layer + 1];

    // Counting sort by layer; stable, so items keep their order within a layer.
    public void Build(ColliderShape[] shapes, int[] layers, int count)
    {
        if (_entries.Length < count) _entries = new GridEntry[Math.Max(count, _entries.Length * 2)];
        Array.Clear(_runStart);
        int occupied = 0;
        for (int i = 0; i < count; i++)
        {
            _runStart[layers[i] + 1]++;
            occupied |= Layers.MaskOf(layers[i]);
        }
        OccupiedLayers = occupied;
        for (int layer = 1; layer < _runStart.Length; layer++) _runStart[layer] += _runStart[layer - 1];
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref _entries[_runStart[layers[i]]++];
            entry.Min = shapes[i].Min;
            entry.Max = shapes[i].Max;
            entry.Item = i;
            entry.Layer = layers[i];
        }
        // The fill moved each start to its run's end; shift back so a layer's run starts where the one below ends.
        for (int layer = _runStart.Length - 1; layer > 0; layer--) _runStart[layer] = _runStart[layer - 1];
        _runStart[0] = 0;
    }
}
