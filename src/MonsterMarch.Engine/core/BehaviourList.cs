using System.Runtime.CompilerServices;

namespace MonsterMarch.Engine;

/// <summary>
/// The behaviours that get one kind of frame callback. Removal leaves a hole that is closed before
/// the next pass, so iteration never skips or repeats an entry, and destroying many behaviours at
/// once does not shift the list once per behaviour.
/// </summary>
internal sealed class BehaviourList
{
    public const int UpdateSlot = 0;
    public const int FixedUpdateSlot = 1;
    public const int LateUpdateSlot = 2;

    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    /// <param name="slot"><see cref="UpdateSlot"/>, <see cref="FixedUpdateSlot"/> or <see cref="LateUpdateSlot"/>: which callback the list calls.</param>
    public BehaviourList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.ListSlots[_slot] >= 0) return;
        if (_count == _items.Length)
        {
            if (_holes > 0 && _iterating == 0) Compact();
            else Array.Resize(ref _items, _items.Length * 2);
        }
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
    }

    /// <summary>
    /// Calls the list's callback on every entry, including ones added during the pass. One that
    /// throws is logged and the pass goes on with the next.
    /// </summary>
    public void RunAll()
    {
        if (_iterating == 0 && _holes > 0) Compact();
        _iterating++;
        try
        {
            int next = 0;
            while (next < _count) next = RunFrom(next);
        }
        finally
        {
            _iterating--;
        }
    }

    /// <summary>Runs entries from <paramref name="start"/> on; returns where to go on after a throw, or the end.</summary>
    private int RunFrom(int start)
    {
        // PERF: one guarded stretch for the whole pass, not a guarded delegate call per behaviour.
        Behaviour? current = null;
        int i = start;
        try
        {
            for (; i < _count; i++)
            {
                current = _items[i];
                if (current != null) Call(current);
            }
            return i;
        }
        catch (Exception e)
        {
            Log.Exception(e, current!.ToString());
            return i + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Call(Behaviour behaviour)
    {
        switch (_slot)
        {
            case UpdateSlot:
                behaviour.RunUpdate();
                break;
            case FixedUpdateSlot:
                behaviour.RunFixedUpdate();
                break;
            default:
                behaviour.RunLateUpdate();
                break;
        }
    }

    private void Compact()
    {
        // Entries before the first hole stay where they are.
        int write = 0;
        while (write < _count && _items[write] != null) write++;
        for (int read = write + 1; read < _count; read++)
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
