namespace Core.Events;

/// <summary>
/// The process-wide typed bus. Posting is synchronous; each record type is its own channel.
/// </summary>
public static class EventAggregator
{
    public static void Subscribe<T>(Action<object?, T> handler) => EventHolder<T>.Add(handler);

    public static void Unsubscribe<T>(Action<object?, T> handler) => EventHolder<T>.Remove(handler);

    public static void Post<T>(object? sender, T eventData)
    {
        // The list as it stood when the post began: changes made by handlers apply from the next post.
        var handlers = EventHolder<T>.Event;
        for (int i = 0; i < handlers.Length; i++) handlers[i](sender, eventData);
    }

    /// <summary>The handlers of one record type, replaced as a whole on every change.</summary>
    public static class EventHolder<T>
    {
        public static Action<object?, T>[] Event { get; private set; } = Array.Empty<Action<object?, T>>();

        internal static void Add(Action<object?, T> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            var current = Event;
            var next = new Action<object?, T>[current.Length + 1];
            Array.Copy(current, next, current.Length);
            next[^1] = handler;
            Event = next;
        }

        internal static void Remove(Action<object?, T> handler)
        {
            var current = Event;
            // Delegates compare by target and method, so a fresh delegate removes the one subscribed.
            int index = Array.LastIndexOf(current, handler);
            if (index < 0) return;
            var next = new Action<object?, T>[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            Event = next;
        }
    }
}
