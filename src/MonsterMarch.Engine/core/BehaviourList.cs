namespace MonsterMarch.Engine;

/// <summary>
/// The behaviours that get one kind of frame callback. Removal during a pass leaves a hole that is
/// closed after the pass, so iteration never skips or repeats an entry.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public BehaviourList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.ListSlots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour.ListSlots[_slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        int index = behaviour.ListSlots[_slot];
        if (index < 0) return;
        behaviour.ListSlots[_slot] = -1;
        _items[index] = null;
        _holes++;
        if (_iterating == 0) Compact();
    }

    /// <summary>Calls <paramref name="call"/> for every entry, including ones added during the pass.</summary>
    public void ForEach(World world, Action<Behaviour> call)
    {
        _iterating++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                var b = _items[i];
                if (b != null) world.Safe(b, call);
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b == null) continue;
            b.ListSlots[_slot] = write;
            _items[write++] = b;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
