namespace MonsterMarch.Engine;

/// <summary>Live components of one kind, for systems that walk them every frame (physics, renderer).</summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> _items = new(64);

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    /// <summary>Changes whenever the set or its order does, for whoever keeps something built from it.</summary>
    internal int Version { get; private set; }

    public void Add(T item)
    {
        _items.Add(item);
        Version++;
    }

    // PERF: order does not matter to the systems that walk the set, so removal swaps with the last.
    public void Remove(T item)
    {
        int index = IndexOf(item);
        if (index < 0) return;
        int last = _items.Count - 1;
        _items[index] = _items[last];
        _items.RemoveAt(last);
        Version++;
    }

    // PERF: by reference, without the equality comparer's virtual call per entry.
    private int IndexOf(T item)
    {
        for (int i = 0; i < _items.Count; i++)
            if (ReferenceEquals(_items[i], item)) return i;
        return -1;
    }
}
