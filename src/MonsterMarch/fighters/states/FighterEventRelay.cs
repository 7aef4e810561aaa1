using Core.Events;

namespace Core.Gameplay;

/// <summary>
/// The fighters' subscriptions to one bus record, kept under a single subscription on the bus, with
/// the bus's own rules: a post reaches the fighters subscribed when it began, in the order they
/// subscribed, and one that subscribes twice hears it twice.
/// </summary>
/// <remarks>
/// PERF: fighters subscribe and unsubscribe whenever they enter and leave a state, dozens of times
/// a fight. Here they only touch a list of fighters, and the bus is touched when the first fighter
/// joins and the last one leaves.
/// </remarks>
public static class FighterEventRelay<T> where T : class
{
    // Room for both full teams and then some, so that a post does not grow the buffers mid-fight.
    private const int ExpectedMembers = 64;

    private static readonly List<Action<object?, T>> Members = new(ExpectedMembers);
    private static readonly List<Audience> Audiences = new();
    private static readonly Action<object?, T> Dispatch = OnPost;
    private static int _depth;

    public static int Count => Members.Count;

    public static void Subscribe(Action<object?, T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Members.Add(handler);
        if (Members.Count == 1) EventAggregator.Subscribe(Dispatch);
    }

    /// <summary>Removes the last entry equal to the handler; nothing when there is none.</summary>
    public static void Unsubscribe(Action<object?, T> handler)
    {
        int index = Members.LastIndexOf(handler);
        if (index < 0) return;
        Members.RemoveAt(index);
        if (Members.Count == 0) EventAggregator.Unsubscribe(Dispatch);
    }

    /// <summary>
    /// Posts on the bus. The fighters that hear it are taken now, when the post begins, so that one
    /// leaving because of a handler heard before the relay still hears it, as on the bus.
    /// </summary>
    public static void Post(object? sender, T record)
    {
        var audience = Take(record);
        try
        {
            EventAggregator.Post(sender, record);
        }
        finally
        {
            Release(audience);
        }
    }

    private static void OnPost(object? sender, T record)
    {
        var announced = _depth > 0 ? Audiences[_depth - 1] : null;
        bool own = announced == null || announced.Heard || !ReferenceEquals(announced.Record, record);
        var audience = own ? Take(record) : announced!;
        audience.Heard = true;
        try
        {
            for (int i = 0; i < audience.Count; i++) audience.Handlers[i](sender, record);
        }
        finally
        {
            if (own) Release(audience);
        }
    }

    private static Audience Take(T record)
    {
        if (_depth == Audiences.Count) Audiences.Add(new Audience());
        var audience = Audiences[_depth++];
        audience.Fill(record, Members);
        return audience;
    }

    private static void Release(Audience audience)
    {
        audience.Clear();
        _depth--;
    }

    /// <summary>Who hears one post; one per depth of nested posts, reused.</summary>
    private sealed class Audience
    {
        public Action<object?, T>[] Handlers = new Action<object?, T>[ExpectedMembers];
        public int Count;
        public T? Record;
        public bool Heard;

        public void Fill(T record, List<Action<object?, T>> members)
        {
            if (Handlers.Length < members.Count) Handlers = new Action<object?, T>[members.Count * 2];
            members.CopyTo(Handlers);
            Count = members.Count;
            Record = record;
            Heard = false;
        }

        public void Clear()
        {
            Array.Clear(Handlers, 0, Count);
            Count = 0;
            Record = null;
        }
    }
}
