using Core.Events;

namespace MonsterMarch.Tests.Runner;

/// <summary>Keeps every record of one type posted on the bus while it lives.</summary>
internal sealed class BusRecorder<T> : IDisposable
{
    public BusRecorder() => EventAggregator.Subscribe<T>(OnPost);

    public List<T> Posts { get; } = new();

    public int Count => Posts.Count;

    public void Dispose() => EventAggregator.Unsubscribe<T>(OnPost);

    private void OnPost(object? sender, T record) => Posts.Add(record);
}
