using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The agents of one world sorted into square cells over the floor plane, so an agent looks for the
/// agents it overlaps among its neighbours instead of among all. Rebuilt on the frame's first
/// question and whenever agents come or go; the cells are a little wider than two radii, so an agent
/// that has walked or been shoved since, as agents do within a frame, is still found.
/// </summary>
internal sealed class AgentGrid
{
    /// <summary>How far an agent may move within a frame and still be found where it stands now.</summary>
    public const float MoveSlack = 0.5f;

    // Agents spread far apart get coarser cells rather than a grid mostly empty.
    private const int CellsPerAgent = 4;

    private readonly List<int> _found = new(64);
    private int[] _cellStart = new int[65];
    private int[] _agentCell = new int[64];
    private int[] _sorted = new int[64];
    private float _minX, _minZ, _inverseCellSize = 1f;
    private int _columns, _rows;
    private float _reach;
    private long _builtFrame = -1;
    private int _builtVersion = -1;

    /// <summary>
    /// The agents of <paramref name="agents"/> that may overlap a circle of <paramref name="radius"/> at
    /// <paramref name="position"/>, as indices into the set, in the set's order.
    /// </summary>
    public List<int> Near(ComponentSet<NavMeshAgent> agents, long frame, Vector3 position, float radius)
    {
        if (frame != _builtFrame || agents.Version != _builtVersion) Build(agents, frame);
        _found.Clear();
        float reach = radius + _reach;
        int x0 = Column(position.X - reach), x1 = Column(position.X + reach);
        int z0 = Row(position.Z - reach), z1 = Row(position.Z + reach);
        for (int z = z0; z <= z1; z++)
        {
            // A row's cells are contiguous, so its agents are one run.
            for (int k = _cellStart[z * _columns + x0], end = _cellStart[z * _columns + x1 + 1]; k < end; k++) _found.Add(_sorted[k]);
        }
        // The plain scan's order, so the pushes add up exactly as they did.
        _found.Sort();
        return _found;
    }

    private void Build(ComponentSet<NavMeshAgent> agents, long frame)
    {
        _builtFrame = frame;
        _builtVersion = agents.Version;
        int count = agents.Count;
        float largest = 0f;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            var agent = agents[i];
            largest = MathF.Max(largest, agent.Radius);
            var p = agent.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Z)) continue;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        if (minX > maxX) minX = maxX = minZ = maxZ = 0f;
        _reach = largest + MoveSlack;
        float cellSize = 2f * largest + MoveSlack;
        float width = maxX - minX, depth = maxZ - minZ;
        float most = CellsPerAgent * count + 1f;
        if ((width / cellSize + 1f) * (depth / cellSize + 1f) > most) cellSize = MathF.Max(cellSize, MathF.Sqrt(width * depth / most) + MathF.Max(width, depth) / most);
        _minX = minX;
        _minZ = minZ;
        _inverseCellSize = 1f / cellSize;
        _columns = (int)(width * _inverseCellSize) + 1;
        _rows = (int)(depth * _inverseCellSize) + 1;

        int cells = _columns * _rows;
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells * 2 + 1];
        if (_agentCell.Length < count)
        {
            _agentCell = new int[count * 2];
            _sorted = new int[count * 2];
        }

        // Counting sort by cell, in set order within a cell; _cellStart[c] ends as the start of cell c.
        Array.Clear(_cellStart, 0, cells + 1);
        for (int i = 0; i < count; i++)
        {
            var p = agents[i].Transform.Position;
            int cell = Row(p.Z) * _columns + Column(p.X);
            _agentCell[i] = cell;
            _cellStart[cell + 1]++;
        }
        for (int c = 0; c < cells; c++) _cellStart[c + 1] += _cellStart[c];
        for (int i = 0; i < count; i++) _sorted[_cellStart[_agentCell[i]]++] = i;
        for (int c = cells; c > 0; c--) _cellStart[c] = _cellStart[c - 1];
        _cellStart[0] = 0;
    }

    private int Column(float x) => Clamp((x - _minX) * _inverseCellSize, _columns);

    private int Row(float z) => Clamp((z - _minZ) * _inverseCellSize, _rows);

    // Outside the grid counts as its edge; a NaN as its first cell.
    private static int Clamp(float scaled, int size) => float.IsNaN(scaled) ? 0 : (int)Math.Clamp(MathF.Floor(scaled), 0f, size - 1);
}
