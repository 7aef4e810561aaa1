using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Overlap events and scene queries for the enabled colliders of one world. Each fixed step places every
/// collider, pairs neighbours (directly when few, through a spatial hash when many), tests them exactly and
/// reports pairs that started or stopped overlapping since the previous step.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly SpatialHash _hash = new();
    private readonly LayerRuns _runs = new();
    private readonly ContactList _enters = new();
    private readonly ContactList _exits = new();
    private PairTable _current = new();
    private PairTable _previous = new();
    private Collider[] _colliders = new Collider[64];
    private ColliderShape[] _shapes = new ColliderShape[64];
    private int[] _layers = new int[64];

    // The colliders this step pairs, by slot; those on layers that touch nothing are left out.
    private Collider[] _pairing = new Collider[64];
    private int _pairingCount;
    private int _count;
    private int _nextId;
    private float _cellSize = 1f;

    internal PhysicsWorld(World world) => ArgumentNullException.ThrowIfNull(world);

    /// <summary>Edge of one broad-phase cell in world units; about twice a typical collider works best.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "cell size must be positive and finite");
            _cellSize = value;
        }
    }

    /// <summary>Which layers can touch which; colliders on layers that do not touch never form pairs.</summary>
    public LayerCollisionMatrix Collisions { get; } = new();

    /// <summary>Enabled colliders on active objects.</summary>
    public int ColliderCount => _count;

    /// <summary>
    /// A step whose colliders on touching layers make at most this many pairs tries them all directly: for so
    /// few, building the grid costs more than it saves (about 64 colliders that all touch, or a squad that
    /// ignores itself and a few dozen others). Both ways find the same pairs; tests set it to take one or the other.
    /// </summary>
    internal long DirectPairBudget { get; set; } = 2048;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; a ray starting inside a collider ignores it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        hit = default;
        if (!TryNormalize(ray.Direction, out var direction)) return false;
        bool found = false;
        float nearest = maxDistance;
        for (int i = 0; i < _count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            collider.ComputeShape(out var shape);
            if (!ShapeQueries.Raycast(shape, ray.Origin, direction, nearest, out float distance, out var normal)) continue;
            nearest = distance;
            hit = new RaycastHit(collider, ray.Origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the hits nearest first and returns how many; when there are more
    /// hits than room, the nearest ones are kept.
    /// </summary>
    public int RaycastAll(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !TryNormalize(ray.Direction, out var direction)) return 0;
        int found = 0;
        for (int i = 0; i < _count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            collider.ComputeShape(out var shape);
            if (!ShapeQueries.Raycast(shape, ray.Origin, direction, maxDistance, out float distance, out var normal)) continue;
            if (found == results.Length && distance >= results[found - 1].Distance) continue;
            // Insertion into the sorted prefix; the farthest falls off when full.
            int at = found < results.Length ? found++ : found - 1;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = new RaycastHit(collider, ray.Origin + direction * distance, normal, distance);
        }
        return found;
    }

    /// <summary>Casts from the camera through a pixel (origin top left), as a tap on the screen picks.</summary>
    public bool ScreenRaycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, int layerMask, float maxDistance = 1000f)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);
    }

    /// <summary>Colliders touching the sphere, triggers included, up to the room in <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.AllMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        int found = 0;
        for (int i = 0; i < _count && found < results.Length; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers: true)) continue;
            collider.ComputeShape(out var shape);
            if (ShapeQueries.OverlapsSphere(shape, center, radius)) results[found++] = collider;
        }
        return found;
    }

    internal void Add(Collider collider)
    {
        if (collider.Slot >= 0) return;
        if (_count == _colliders.Length)
        {
            Array.Resize(ref _colliders, _count * 2);
            Array.Resize(ref _shapes, _count * 2);
            Array.Resize(ref _layers, _count * 2);
            Array.Resize(ref _pairing, _count * 2);
        }
        collider.Id = ++_nextId;
        collider.Slot = _count;
        _colliders[_count++] = collider;
    }

    // PERF: order does not matter, so the last collider fills the hole.
    internal void Remove(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0) return;
        int last = --_count;
        _colliders[slot] = _colliders[last];
        _colliders[slot].Slot = slot;
        _colliders[last] = null!;
        collider.Slot = -1;
    }

    /// <summary>
    /// Finds this step's overlaps and delivers their enter and exit events. The world's frame loop runs it
    /// every fixed step; calling it by hand is for a world whose frames are not run, such as a bench.
    /// </summary>
    public void Step(float dt)
    {
        // PERF: shapes that are only ever aimed at (cells, floors) cost the pair finding nothing.
        _pairingCount = 0;
        for (int i = 0; i < _count; i++)
        {
            var collider = _colliders[i];
            int layer = collider.GameObject.Layer;
            if (Collisions.TouchMask(layer) == 0) continue;
            int k = _pairingCount++;
            _pairing[k] = collider;
            _layers[k] = layer;
            collider.ComputeShape(out _shapes[k]);
        }
        if (_runs.Count(_layers, _pairingCount, Collisions) <= DirectPairBudget)
        {
            _runs.Fill(_shapes, _layers, _pairingCount);
            FindPairsDirectly();
        }
        else
        {
            _hash.Build(_shapes, _layers, _pairingCount, _cellSize);
            FindPairsInGrid();
        }
        CollectExits();
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        // The two pair finders meet pairs in different orders; delivering by collider ids keeps what gameplay
        // hears (and so a seeded run) the same whichever one ran. Exits first, so an object handed from one
        // trigger to the next hears it in that order.
        _exits.SortByIds();
        _enters.SortByIds();
        ContactDispatcher.Deliver(_exits, exits: true);
        ContactDispatcher.Deliver(_enters, exits: false);
        Array.Clear(_pairing, 0, _pairingCount);
        _exits.Clear();
        _enters.Clear();
    }

    private void FindPairsDirectly()
    {
        var runs = _runs;
        var entries = runs.Entries;
        int occupied = runs.OccupiedLayers;
        for (int layers = occupied; layers != 0; layers &= layers - 1)
        {
            int layer = BitOperations.TrailingZeroCount(layers);
            // Each pair of layers is taken from its lower one; layers this one does not touch cost nothing.
            int partners = Collisions.TouchMask(layer) & occupied & (int)(uint.MaxValue << layer);
            int end = runs.RunEnd(layer);
            for (int i = runs.RunStart(layer); i < end; i++)
            {
                ref readonly var a = ref entries[i];
                for (int others = partners; others != 0; others &= others - 1)
                {
                    int other = BitOperations.TrailingZeroCount(others);
                    int otherEnd = runs.RunEnd(other);
                    for (int j = other == layer ? i + 1 : runs.RunStart(other); j < otherEnd; j++)
                        if (a.BoundsOverlap(entries[j])) TestPair(a.Item, entries[j].Item);
                }
            }
        }
    }

    private void FindPairsInGrid()
    {
        var hash = _hash;
        var collisions = Collisions;
        for (int cell = 0; cell < hash.CellCount; cell++)
        {
            var entries = hash.CellEntries(cell);
            var layerRunEnds = hash.CellLayerRunEnds(cell);
            for (int i = 0; i < entries.Length; i++)
            {
                ref readonly var a = ref entries[i];
                int touches = collisions.TouchMask(a.Layer);
                for (int j = i + 1; j < entries.Length;)
                {
                    ref readonly var b = ref entries[j];
                    // PERF: a cell's entries are grouped by layer, so a layer this one cannot touch is passed over
                    // whole: a crowd on one layer that ignores itself costs no more than its members.
                    if ((touches & Layers.MaskOf(b.Layer)) == 0)
                    {
                        j = layerRunEnds[j];
                        continue;
                    }
                    // PERF: the cheap bounds test on in-order memory comes first; most neighbours fail it.
                    if (a.BoundsOverlap(b) && hash.IsFirstSharedCell(a.Item, b.Item, cell)) TestPair(a.Item, b.Item);
                    j++;
                }
            }
        }
        // Huge colliders skip the grid and meet everyone directly; two huge ones meet once.
        for (int k = 0; k < hash.OversizedCount; k++)
        {
            int big = hash.OversizedAt(k);
            int touches = collisions.TouchMask(_layers[big]);
            for (int other = 0; other < _pairingCount; other++)
                if (other != big && (touches & Layers.MaskOf(_layers[other])) != 0 && (!hash.IsOversized(other) || other > big) &&
                    _shapes[big].BoundsOverlap(_shapes[other])) TestPair(big, other);
        }
    }

    private void TestPair(int a, int b)
    {
        // The lower id goes first, so the exact test and the contact point do not depend on which finder met the pair.
        if (_pairing[a].Id > _pairing[b].Id) (a, b) = (b, a);
        ref readonly var sa = ref _shapes[a];
        ref readonly var sb = ref _shapes[b];
        var ca = _pairing[a];
        var cb = _pairing[b];
        if (ReferenceEquals(ca.GameObject, cb.GameObject) || !ShapeQueries.Overlap(sa, sb)) return;
        // A pair with an object on its way out ends now, so its partner hears the exit and nothing starts.
        if (ca.IsLeaving || cb.IsLeaving) return;

        long key = PairTable.Key(ca.Id, cb.Id);
        bool trigger = ca.IsTrigger || cb.IsTrigger;
        var pair = new ContactPair(ca, ca.Id, cb, cb.Id, trigger, default);
        if (!_current.Add(key, pair) || _previous.Contains(key)) return;
        _enters.Add(trigger ? pair : pair with { Contact = ShapeQueries.ContactPoint(sa, sb) });
    }

    private void CollectExits()
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            ref readonly var pair = ref _previous.PairAt(i);
            if (pair.IsTrigger && !_current.Contains(_previous.KeyAt(i))) _exits.Add(pair);
        }
    }

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && (hitTriggers || !collider.IsTrigger);

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : default;
        return length > 1e-12f;
    }
}
