namespace MonsterMarch.Engine;

/// <summary>Contact events of one step, kept in a reused array.</summary>
internal sealed class ContactList
{
    private ContactPair[] _items = new ContactPair[64];
    private int _count;

    public int Count => _count;

    public ref readonly ContactPair this[int index] => ref _items[index];

    public void Add(in ContactPair pair)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = pair;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
