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
    private static readonly Audiences Listening = new();
    private static readonly Action<object?, T> Dispatch = OnPost;

    // The bus says when each post begins, so that the fighters hearing it are taken before any handler
    // runs: one put back into a state by an earlier handler waits for the next post, as on the bus.
    static FighterEventRelay() => EventAggregator.EventHolder<T>.Watch(Listening);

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

    // Posts nested in this one have ended by the time the bus reaches this handler, so the innermost audience is this post's.
    private static void OnPost(object? sender, T record)
    {
        var audience = Listening.Innermost;
        for (int i = 0; i < audience.Count; i++) audience.Handlers[i](sender, record);
    }

    /// <summary>Who hears each running post, one buffer per depth of nested posts, reused.</summary>
    private sealed class Audiences : IPostWatcher
    {
        private readonly List<Audience> _byDepth = new();
        private int _depth;

        public Audience Innermost => _byDepth[_depth - 1];

        public void PostBegan()
        {
            if (_depth == _byDepth.Count) _byDepth.Add(new Audience());
            _byDepth[_depth++].Fill(Members);
        }

        public void PostEnded() => _byDepth[--_depth].Clear();
    }

    /// <summary>The fighters subscribed when one post began.</summary>
    private sealed class Audience
    {
        public Action<object?, T>[] Handlers = new Action<object?, T>[ExpectedMembers];
        public int Count;

        public void Fill(List<Action<object?, T>> members)
        {
            if (Handlers.Length < members.Count) Handlers = new Action<object?, T>[members.Count * 2];
            members.CopyTo(Handlers);
            Count = members.Count;
        }

        public void Clear()
        {
            Array.Clear(Handlers, 0, Count);
            Count = 0;
        }
    }
}
