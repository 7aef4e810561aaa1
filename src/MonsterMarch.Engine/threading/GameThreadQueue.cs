using System.Collections.Concurrent;

namespace MonsterMarch.Engine;

/// <summary>
/// Work handed back to the game thread from other threads. An item posted during frame N runs at
/// the end of a frame after N, never inside the frame that posted it, so a caller always sees its
/// completion arrive on a later frame than the request.
/// </summary>
public sealed class GameThreadQueue
{
    private readonly ConcurrentQueue<(long frame, Action action)> _pending = new();
    private readonly Queue<(long frame, Action action)> _notYet = new();
    private long _currentFrame;

    /// <summary>The frame the game thread is in; written by the game thread, read by any thread.</summary>
    public long CurrentFrame
    {
        get => Interlocked.Read(ref _currentFrame);
        set => Interlocked.Exchange(ref _currentFrame, value);
    }

    public int Count => _pending.Count + _notYet.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue((CurrentFrame, action));
    }

    /// <summary>Game thread only: runs every item posted before the current frame.</summary>
    public void RunPending()
    {
        long frame = CurrentFrame;
        int carried = _notYet.Count;
        for (int i = 0; i < carried; i++)
        {
            var item = _notYet.Dequeue();
            if (item.frame < frame) Run(item.action);
            else _notYet.Enqueue(item);
        }
        while (_pending.TryDequeue(out var item))
        {
            if (item.frame < frame) Run(item.action);
            else _notYet.Enqueue(item);
        }
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
