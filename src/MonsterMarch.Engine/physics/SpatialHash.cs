using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Uniform grid over world space, hashed so only occupied cells cost memory. Rebuilt from scratch each
/// step; the items of one cell end up contiguous, grouped by layer and in item order within a layer,
/// so the pair scan walks plain arrays and can pass over a whole layer at once.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Items spanning more cells than this (a floor, a wall) are paired with everything instead.</summary>
    public const int MaxCellsPerItem = 64;

    // Cell coordinates are packed into 21 bits each.
    private const int CoordLimit = (1 << 20) - 1;

    private float _inverseCellSize = 1f;
    private int _stamp;

    // Per item: first cell it covers, for the first-shared-cell rule; whether it is oversized.
    private int[] _itemMinX = new int[64], _itemMinY = new int[64], _itemMinZ = new int[64];
    private bool[] _itemOversized = new bool[64];

    // Item placements before grouping: which cell, which item.
    private int[] _entryCell = new int[256], _entryItem = new int[256];
    private int _entryCount;

    // Placements in order of their items' layers, the first pass of the grouping.
    private int[] _entriesByLayer = new int[256];
    private readonly int[] _layerStart = new int[33];

    // Occupied cells.
    private long[] _cellKey = new long[128];
    private int[] _cellX = new int[128], _cellY = new int[128], _cellZ = new int[128];
    private int[] _cellStart = new int[128], _cellFill = new int[128];
    private int _cellCount;

    // Open addressing from cell key to cell index; a slot counts only if its stamp is this build's.
    private int[] _tableCell = new int[256], _tableStamp = new int[256];
    private int _tableShift = 64 - 8;

    private GridEntry[] _grouped = new GridEntry[256];

    // Per grouped entry: the cell-local index just past the run of its layer.
    private int[] _layerRunEnd = new int[256];
    private int[] _oversized = new int[16];
    private int _oversizedCount;

    public int CellCount => _cellCount;

    /// <summary>The entries of one cell, contiguous.</summary>
    public ReadOnlySpan<GridEntry> CellEntries(int cell) => new(_grouped, _cellStart[cell], _cellFill[cell]);

    /// <summary>For each entry of the cell, the index in the cell just past the entries of the same layer.</summary>
    public ReadOnlySpan<int> CellLayerRunEnds(int cell) => new(_layerRunEnd, _cellStart[cell], _cellFill[cell]);
    public int OversizedCount => _oversizedCount;
    public int OversizedAt(int index) => _oversized[index];
    public bool IsOversized(int item) => _itemOversized[item];

    /// <summary>
    /// True when <paramref name="cell"/> is the lowest cell both items cover, so a pair sharing several
    /// cells is reported from one of them only.
    /// </summary>
    public bool IsFirstSharedCell(int a, int b, int cell) =>
        _cellX[cell] == Math.Max(_itemMinX[a], _itemMinX[b]) &&
        _cellY[cell] == Math.Max(_itemMinY[a], _itemMinY[b]) &&
        _cellZ[cell] == Math.Max(_itemMinZ[a], _itemMinZ[b]);

    public void Build(ColliderShape[] shapes, int[] layers, int count, float cellSize)
    {
        _inverseCellSize = 1f / cellSize;
        _stamp++;
        _cellCount = 0;
        _entryCount = 0;
        _oversizedCount = 0;
        EnsureItemCapacity(count);

        for (int i = 0; i < count; i++) Place(i, shapes[i].Min, shapes[i].Max);
        OrderByLayer(layers);
        Group(shapes, layers);
        FindLayerRuns();
    }

    private void Place(int item, Vector3 min, Vector3 max)
    {
        int x0 = Coord(min.X), y0 = Coord(min.Y), z0 = Coord(min.Z);
        int x1 = Coord(max.X), y1 = Coord(max.Y), z1 = Coord(max.Z);
        _itemMinX[item] = x0;
        _itemMinY[item] = y0;
        _itemMinZ[item] = z0;
        long span = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        _itemOversized[item] = span > MaxCellsPerItem;
        if (span > MaxCellsPerItem)
        {
            if (_oversizedCount == _oversized.Length) Array.Resize(ref _oversized, _oversized.Length * 2);
            _oversized[_oversizedCount++] = item;
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (_entryCount == _entryCell.Length)
                    {
                        Array.Resize(ref _entryCell, _entryCount * 2);
                        Array.Resize(ref _entryItem, _entryCount * 2);
                    }
                    int cell = CellOf(x, y, z);
                    _cellFill[cell]++;
                    _entryCell[_entryCount] = cell;
                    _entryItem[_entryCount++] = item;
                }
    }

    // Counting sort of the placements by layer; stable, so items keep their order within a layer.
    private void OrderByLayer(int[] layers)
    {
        Array.Clear(_layerStart);
        for (int e = 0; e < _entryCount; e++) _layerStart[layers[_entryItem[e]] + 1]++;
        for (int layer = 1; layer < _layerStart.Length; layer++) _layerStart[layer] += _layerStart[layer - 1];
        if (_entriesByLayer.Length < _entryCount) _entriesByLayer = new int[_entryCell.Length];
        for (int e = 0; e < _entryCount; e++) _entriesByLayer[_layerStart[layers[_entryItem[e]]]++] = e;
    }

    // Counting sort of the placements by cell, taken in layer order, so each cell's entries come grouped by layer.
    private void Group(ColliderShape[] shapes, int[] layers)
    {
        int start = 0;
        for (int c = 0; c < _cellCount; c++)
        {
            _cellStart[c] = start;
            start += _cellFill[c];
            _cellFill[c] = 0;
        }
        if (_grouped.Length < _entryCount)
        {
            _grouped = new GridEntry[_entryCell.Length];
            _layerRunEnd = new int[_entryCell.Length];
        }
        for (int k = 0; k < _entryCount; k++)
        {
            int e = _entriesByLayer[k];
            int cell = _entryCell[e];
            int item = _entryItem[e];
            _grouped[_cellStart[cell] + _cellFill[cell]++].Set(shapes[item], item, layers[item]);
        }
    }

    private void FindLayerRuns()
    {
        for (int c = 0; c < _cellCount; c++)
        {
            int start = _cellStart[c];
            int end = _cellFill[c];
            for (int i = end - 1; i >= 0; i--)
            {
                bool runGoesOn = i + 1 < end && _grouped[start + i + 1].Layer == _grouped[start + i].Layer;
                _layerRunEnd[start + i] = runGoesOn ? _layerRunEnd[start + i + 1] : i + 1;
            }
        }
    }

    private int Coord(float value)
    {
        float scaled = MathF.Floor(value * _inverseCellSize);
        // A NaN position lands in cell 0 rather than poisoning the grid.
        if (float.IsNaN(scaled)) return 0;
        return (int)Math.Clamp(scaled, -CoordLimit, CoordLimit);
    }

    private int CellOf(int x, int y, int z)
    {
        long key = ((long)(x + CoordLimit) << 42) | ((long)(y + CoordLimit) << 21) | (long)(z + CoordLimit);
        int mask = _tableCell.Length - 1;
        for (int slot = Hash(key); ; slot = (slot + 1) & mask)
        {
            if (_tableStamp[slot] != _stamp)
            {
                int cell = AddCell(key, x, y, z);
                _tableStamp[slot] = _stamp;
                _tableCell[slot] = cell;
                if (_cellCount * 2 > _tableCell.Length) GrowTable();
                return cell;
            }
            if (_cellKey[_tableCell[slot]] == key) return _tableCell[slot];
        }
    }

    private int AddCell(long key, int x, int y, int z)
    {
        if (_cellCount == _cellKey.Length)
        {
            int size = _cellCount * 2;
            Array.Resize(ref _cellKey, size);
            Array.Resize(ref _cellX, size);
            Array.Resize(ref _cellY, size);
            Array.Resize(ref _cellZ, size);
            Array.Resize(ref _cellStart, size);
            Array.Resize(ref _cellFill, size);
        }
        int cell = _cellCount++;
        _cellKey[cell] = key;
        _cellX[cell] = x;
        _cellY[cell] = y;
        _cellZ[cell] = z;
        _cellFill[cell] = 0;
        return cell;
    }

    private int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> _tableShift);

    private void GrowTable()
    {
        int size = _tableCell.Length * 2;
        _tableCell = new int[size];
        _tableStamp = new int[size];
        _tableShift--;
        int mask = size - 1;
        for (int cell = 0; cell < _cellCount; cell++)
        {
            int slot = Hash(_cellKey[cell]);
            while (_tableStamp[slot] == _stamp) slot = (slot + 1) & mask;
            _tableStamp[slot] = _stamp;
            _tableCell[slot] = cell;
        }
    }

    private void EnsureItemCapacity(int count)
    {
        if (_itemMinX.Length >= count) return;
        int size = Math.Max(count, _itemMinX.Length * 2);
        Array.Resize(ref _itemMinX, size);
        Array.Resize(ref _itemMinY, size);
        Array.Resize(ref _itemMinZ, size);
        Array.Resize(ref _itemOversized, size);
    }
}
