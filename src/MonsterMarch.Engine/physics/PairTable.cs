namespace MonsterMarch.Engine;

/// <summary>
/// Set of overlapping pairs keyed by both collider ids. Entries are dense so the set can be walked and
/// cleared in time proportional to its size; the bucket array only grows, so steady steps allocate nothing.
/// </summary>
internal sealed class PairTable
{
    private int[] _buckets = new int[256];   // dense index + 1; 0 is empty
    private int[] _bucketOf = new int[128];  // where each dense entry sits, so Clear touches only those buckets
    private long[] _keys = new long[128];
    private ContactPair[] _pairs = new ContactPair[128];
    private int _shift = 64 - 8;
    private int _count;

    public int Count => _count;

    public long KeyAt(int index) => _keys[index];

    public ref readonly ContactPair PairAt(int index) => ref _pairs[index];

    /// <summary>Order-free key of two collider ids.</summary>
    public static long Key(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public bool Contains(long key)
    {
        int mask = _buckets.Length - 1;
        for (int slot = Hash(key); ; slot = (slot + 1) & mask)
        {
            int entry = _buckets[slot];
            if (entry == 0) return false;
            if (_keys[entry - 1] == key) return true;
        }
    }

    /// <summary>Adds the pair unless its key is present already; true when added.</summary>
    public bool Add(long key, in ContactPair pair)
    {
        if ((_count + 1) * 2 > _buckets.Length) Grow();
        int mask = _buckets.Length - 1;
        int slot = Hash(key);
        for (; _buckets[slot] != 0; slot = (slot + 1) & mask)
            if (_keys[_buckets[slot] - 1] == key) return false;
        _keys[_count] = key;
        _pairs[_count] = pair;
        _bucketOf[_count] = slot;
        _buckets[slot] = ++_count;
        return true;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _buckets[_bucketOf[i]] = 0;
        // Drop the collider references so destroyed objects can be collected.
        Array.Clear(_pairs, 0, _count);
        _count = 0;
    }

    private int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> _shift);

    private void Grow()
    {
        int size = _buckets.Length * 2;
        _buckets = new int[size];
        _shift--;
        Array.Resize(ref _bucketOf, size / 2);
        Array.Resize(ref _keys, size / 2);
        Array.Resize(ref _pairs, size / 2);
        int mask = size - 1;
        for (int i = 0; i < _count; i++)
        {
            int slot = Hash(_keys[i]);
            while (_buckets[slot] != 0) slot = (slot + 1) & mask;
            _buckets[slot] = i + 1;
            _bucketOf[i] = slot;
        }
    }
}
