namespace Core.Events;

/// <summary>
/// The process-wide typed bus. Posting is synchronous; each record type is its own channel.
/// </summary>
public static class EventAggregator
{
    public static void Subscribe<T>(Action<object?, T> handler) => EventHolder<T>.Add(handler);

    public static void Unsubscribe<T>(Action<object?, T> handler) => EventHolder<T>.Remove(handler);

    public static void Post<T>(object? sender, T eventData) => EventHolder<T>.Post(sender, eventData);

    /// <summary>The handlers of one record type.</summary>
    /// <remarks>
    /// PERF: a post runs over a copy of the list in a buffer kept for its depth of nesting, so
    /// handlers may join and leave during a post, and neither that nor the post allocates.
    /// </remarks>
    public static class EventHolder<T>
    {
        private static readonly List<Action<object?, T>> Handlers = new(4);
        private static readonly List<Action<object?, T>[]> Snapshots = new(2);
        private static IPostWatcher? _watcher;
        private static int _depth;

        public static int Count => Handlers.Count;

        internal static void Add(Action<object?, T> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            Handlers.Add(handler);
        }

        /// <summary>The one watcher of this record type's posts; it hears of the posts that begin from now on.</summary>
        internal static void Watch(IPostWatcher watcher)
        {
            if (_watcher != null && _watcher != watcher) throw new InvalidOperationException($"the posts of {typeof(T).Name} are watched already");
            _watcher = watcher;
        }

        internal static void Remove(Action<object?, T> handler)
        {
            // Delegates compare by target and method, so a fresh delegate removes the one subscribed.
            int index = Handlers.LastIndexOf(handler);
            if (index >= 0) Handlers.RemoveAt(index);
        }

        /// <summary>Runs the handlers as they stood when the post began: changes made by handlers apply from the next post.</summary>
        internal static void Post(object? sender, T eventData)
        {
            int count = Handlers.Count;
            if (count == 0) return;
            // Read once, so that a watcher set during this post is told of neither its beginning nor its end.
            var watcher = _watcher;
            var snapshot = TakeSnapshot(count);
            watcher?.PostBegan();
            try
            {
                for (int i = 0; i < count; i++) snapshot[i](sender, eventData);
            }
            finally
            {
                watcher?.PostEnded();
                Array.Clear(snapshot, 0, count);
                _depth--;
            }
        }

        private static Action<object?, T>[] TakeSnapshot(int count)
        {
            if (_depth == Snapshots.Count) Snapshots.Add(new Action<object?, T>[Math.Max(4, count)]);
            var snapshot = Snapshots[_depth];
            if (snapshot.Length < count) Snapshots[_depth] = snapshot = new Action<object?, T>[count * 2];
            Handlers.CopyTo(snapshot);
            _depth++;
            return snapshot;
        }
    }
}
