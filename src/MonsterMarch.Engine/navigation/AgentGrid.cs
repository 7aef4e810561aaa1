using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The agents of one world sorted into square cells over the floor plane, so an agent looks for the
/// agents it overlaps among its neighbours instead of among all. Rebuilt on the frame's first question
/// and whenever agents come or go; an agent that moves itself tells the grid, and a little slack
/// covers what other code moves within a frame.
/// </summary>
internal sealed class AgentGrid
{
    /// <summary>How far an agent may be moved by other code within a frame and still be found where it stands now.</summary>
    public const float MoveSlack = 0.1f;

    // Agents further apart in height than this stand on different floors and ignore each other.
    private const float MaxVerticalGap = 1f;

    // Agents spread far apart get coarser cells rather than a grid mostly empty.
    private const int CellsPerAgent = 4;

    // Room from the start for more agents than an arena holds, so a new world's fights allocate nothing.
    private const int InitialAgents = 256;

    private int[] _head = new int[MostCells(InitialAgents)];
    private int[] _next = new int[InitialAgents], _previous = new int[InitialAgents], _cellOf = new int[InitialAgents];

    // The set's agents' transforms and radii by slot, so the scan of a neighbourhood touches no agent.
    private Transform[] _transforms = new Transform[InitialAgents];
    private float[] _radii = new float[InitialAgents];
    private int _memberCount;

    // Room for every agent touching one, with the slots they are ordered by.
    private AgentContact[] _contacts = new AgentContact[InitialAgents];
    private int[] _contactSlots = new int[InitialAgents];

    private float _minX, _minZ, _inverseCellSize = 1f;
    private int _columns, _rows;
    private float _reach;
    private long _builtFrame = -1;
    private int _builtVersion = -1;

    /// <summary>
    /// The agents of <paramref name="agents"/> other than <paramref name="agent"/> whose circles overlap
    /// its circle at <paramref name="position"/> on its floor, in the set's order.
    /// </summary>
    public ReadOnlySpan<AgentContact> Touching(ComponentSet<NavMeshAgent> agents, long frame, NavMeshAgent agent, Vector3 position)
    {
        if (frame != _builtFrame || agents.Version != _builtVersion) Build(agents, frame);
        float radius = agent.Radius;
        int self = agent.GridSlot;
        float reach = radius + _reach;
        int x0 = Column(position.X - reach), x1 = Column(position.X + reach);
        int z0 = Row(position.Z - reach), z1 = Row(position.Z + reach);
        int count = 0;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int i = _head[z * _columns + x]; i >= 0; i = _next[i])
                {
                    if (i == self) continue;
                    var otherPosition = _transforms[i].Position;
                    if (MathF.Abs(otherPosition.Y - position.Y) > MaxVerticalGap) continue;
                    float contactReach = radius + _radii[i];
                    var offset = new Vector3(position.X - otherPosition.X, 0f, position.Z - otherPosition.Z);
                    float distanceSquared = offset.LengthSquared();
                    if (distanceSquared >= contactReach * contactReach) continue;
                    _contacts[count] = new AgentContact(i, otherPosition, offset, distanceSquared);
                    _contactSlots[count++] = i;
                }
            }
        }
        // The plain scan's order, so the pushes add up exactly as they would over every agent.
        var contacts = _contacts.AsSpan(0, count);
        if (count > 1) _contactSlots.AsSpan(0, count).Sort(contacts);
        return contacts;
    }

    /// <summary>The agent at <paramref name="slot"/> of the set has moved itself to <paramref name="position"/>.</summary>
    public void Moved(ComponentSet<NavMeshAgent> agents, int slot, Vector3 position)
    {
        if (agents.Version != _builtVersion || (uint)slot >= (uint)agents.Count) return;
        int cell = CellOf(position);
        if (cell == _cellOf[slot]) return;
        Unlink(slot);
        Link(slot, cell);
    }

    /// <summary>The agent at <paramref name="slot"/> of the set has a new <paramref name="radius"/>.</summary>
    public void Resized(ComponentSet<NavMeshAgent> agents, int slot, float radius)
    {
        if (agents.Version == _builtVersion && (uint)slot < (uint)agents.Count) _radii[slot] = radius;
    }

    private void Build(ComponentSet<NavMeshAgent> agents, long frame)
    {
        _builtFrame = frame;
        if (agents.Version != _builtVersion) Enlist(agents);
        int count = _memberCount;
        float largest = 0f;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            largest = MathF.Max(largest, _radii[i]);
            var p = _transforms[i].Position;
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
        // Coarser cells once the agents' spread would need more than about CellsPerAgent cells each.
        if ((width / cellSize + 1f) * (depth / cellSize + 1f) > most) cellSize = MathF.Sqrt(width * depth / most) + MathF.Max(width, depth) / most + cellSize;
        _minX = minX;
        _minZ = minZ;
        _inverseCellSize = 1f / cellSize;
        _columns = CellsAcross(width, _inverseCellSize, count);
        _rows = CellsAcross(depth, _inverseCellSize, count);

        // Sized for the most cells this many agents can ever need, so a crowd that spreads out allocates nothing.
        int cells = _columns * _rows;
        if (_head.Length < cells) _head = new int[Math.Max(cells, MostCells(count))];
        Array.Fill(_head, -1, 0, cells);
        for (int i = 0; i < count; i++) Link(i, CellOf(_transforms[i].Position));
    }

    /// <summary>Takes in who stands in which slot of the set, which changes only as agents come and go.</summary>
    private void Enlist(ComponentSet<NavMeshAgent> agents)
    {
        _builtVersion = agents.Version;
        int count = agents.Count;
        if (_transforms.Length < count) GrowMembers(count);
        // Removed agents' slots are cleared so the grid keeps no destroyed object alive.
        if (_memberCount > count) Array.Clear(_transforms, count, _memberCount - count);
        _memberCount = count;
        for (int i = 0; i < count; i++)
        {
            var agent = agents[i];
            agent.GridSlot = i;
            _transforms[i] = agent.Transform;
            _radii[i] = agent.Radius;
        }
    }

    private void GrowMembers(int count)
    {
        int size = count * 2;
        Array.Resize(ref _transforms, size);
        Array.Resize(ref _radii, size);
        _next = new int[size];
        _previous = new int[size];
        _cellOf = new int[size];
        _contacts = new AgentContact[size];
        _contactSlots = new int[size];
    }

    // Agents strewn over the whole float range overflow the arithmetic; they get one cell.
    private static int CellsAcross(float extent, float inverseCellSize, int agents)
    {
        float cells = extent * inverseCellSize + 1f;
        return float.IsFinite(cells) ? (int)Math.Clamp(cells, 1f, CellsPerAgent * agents + 1f) : 1;
    }

    // The coarsening above keeps (width / cell + 1) * (depth / cell + 1) within three times its limit, plus one.
    private static int MostCells(int agents) => 3 * (CellsPerAgent * agents + 1) + 2;

    private void Link(int slot, int cell)
    {
        int head = _head[cell];
        _next[slot] = head;
        _previous[slot] = -1;
        if (head >= 0) _previous[head] = slot;
        _head[cell] = slot;
        _cellOf[slot] = cell;
    }

    private void Unlink(int slot)
    {
        int next = _next[slot], previous = _previous[slot];
        if (previous >= 0) _next[previous] = next;
        else _head[_cellOf[slot]] = next;
        if (next >= 0) _previous[next] = previous;
    }

    private int CellOf(Vector3 position) => Row(position.Z) * _columns + Column(position.X);

    private int Column(float x) => Clamp((x - _minX) * _inverseCellSize, _columns);

    private int Row(float z) => Clamp((z - _minZ) * _inverseCellSize, _rows);

    // Outside the grid counts as its edge, which keeps neighbours neighbours; a NaN as its first cell.
    private static int Clamp(float scaled, int size) => float.IsNaN(scaled) ? 0 : (int)Math.Clamp(MathF.Floor(scaled), 0f, size - 1);
}
