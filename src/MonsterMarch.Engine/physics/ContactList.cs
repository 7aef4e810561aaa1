namespace MonsterMarch.Engine;

/// <summary>Contact events of one step, kept in a reused array.</summary>
internal sealed class ContactList
{
    private ContactPair[] _items = new ContactPair[64];
    private long[] _keys = new long[64];
    private int _count;

    public int Count => _count;

    public ref readonly ContactPair this[int index] => ref _items[index];

    public void Add(in ContactPair pair)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        _keys[_count] = PairTable.Key(pair.IdA, pair.IdB);
        _items[_count++] = pair;
    }

    /// <summary>Orders the events by their pairs' collider ids, lower id first; each pair is in a list once.</summary>
    public void SortByIds() => _keys.AsSpan(0, _count).Sort(_items.AsSpan(0, _count));

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
