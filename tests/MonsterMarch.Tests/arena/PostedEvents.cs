using Core.Events;

namespace MonsterMarch.Tests.Arena;

/// <summary>Keeps every record of one type posted on the bus while it lives.</summary>
internal sealed class PostedEvents<T> : IDisposable
{
    private readonly Action<object?, T> _handler;

    public PostedEvents()
    {
        _handler = (_, e) => Records.Add(e);
        EventAggregator.Subscribe(_handler);
    }

    public List<T> Records { get; } = new();

    public void Dispose() => EventAggregator.Unsubscribe(_handler);
}
