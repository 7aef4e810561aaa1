namespace Core.UI;

/// <summary>
/// A value that tells its listeners when it changes. Listeners added or removed while they run take
/// effect from the next change, as on the event bus.
/// </summary>
public abstract class ObservableProperty<T> : IProperty<T> where T : IEquatable<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    protected ObservableProperty(T value) => Value = value;

    public T Value { get; private set; }

    public event Action<T> OnValueChanged
    {
        add
        {
            var next = new Action<T>[_listeners.Length + 1];
            Array.Copy(_listeners, next, _listeners.Length);
            next[^1] = value;
            _listeners = next;
        }
        remove
        {
            int index = Array.LastIndexOf(_listeners, value);
            if (index < 0) return;
            var next = new Action<T>[_listeners.Length - 1];
            Array.Copy(_listeners, 0, next, 0, index);
            Array.Copy(_listeners, index + 1, next, index, _listeners.Length - index - 1);
            _listeners = next;
        }
    }

    public void SetValue(T newValue, bool force = false)
    {
        // Exact comparison on purpose: a float that changed by a hair still notifies.
        if (!force && Value.Equals(newValue)) return;
        Value = newValue;
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](newValue);
    }
}
