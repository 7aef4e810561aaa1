namespace MonsterMarch.Engine;

/// <summary>The listeners of a UI event. Changes made while the event fires apply from its next firing.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new(2);
    private TListener[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(TListener listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    // PERF: the copy is remade only after a change, so firing allocates nothing.
    protected TListener[] Snapshot()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        return _snapshot;
    }

    /// <summary>A failing listener is logged and the others still run.</summary>
    protected static void Report(Exception exception, TListener listener) =>
        Log.Exception(exception, $"UI listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
}
