using System.Collections;

namespace MonsterMarch.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new(2);
    private YieldInstruction? _waitingOn;
    private long _resumeAfterFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waitingOn = null;
    }

    internal override bool KeepWaiting(GameTime time) => IsRunning;

    /// <summary>Advances the routine if its wait is over. Returns false once it has finished.</summary>
    internal bool Tick(GameTime time)
    {
        if (!IsRunning) return false;
        if (time.FrameCount <= _resumeAfterFrame) return true;
        if (_waitingOn != null)
        {
            if (_waitingOn.KeepWaiting(time)) return true;
            _waitingOn = null;
        }
        return Advance(time);
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal bool Advance(GameTime time)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (!IsRunning) return false;
            switch (top.Current)
            {
                case null:
                    break;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case YieldInstruction wait:
                    wait.Begin(time);
                    _waitingOn = wait;
                    break;
                default:
                    break;
            }
            // Whatever was yielded, the routine never resumes in the frame it yielded in.
            _resumeAfterFrame = time.FrameCount;
            return true;
        }
        IsRunning = false;
        return false;
    }
}
