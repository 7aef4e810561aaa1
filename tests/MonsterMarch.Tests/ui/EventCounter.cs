using Core.Events;

namespace MonsterMarch.Tests.UI;

/// <summary>Counts the posts of one event record while it lives.</summary>
internal sealed class EventCounter<T> : IDisposable
{
    private readonly Action<object?, T> _handler;

    public EventCounter()
    {
        _handler = (_, _) => Posts++;
        EventAggregator.Subscribe(_handler);
    }

    public int Posts { get; private set; }

    public void Dispose() => EventAggregator.Unsubscribe(_handler);
}
