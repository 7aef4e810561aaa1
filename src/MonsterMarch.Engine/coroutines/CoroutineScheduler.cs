/*
 * Runs a routine to its first wait as soon as it is started, then ticks the unfinished ones once
 * per World.Step. New routines wait in a separate list until Update merges them, and stopped or
 * finished ones are dropped during that pass. An exception is logged and ends only the routine
 * that threw it.
 */
using System.Collections;

namespace MonsterMarch.Engine;

/// <summary>Runs every routine of a world once per frame, after Update.</summary>
public sealed class CoroutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new(64);
    /// <summary>
    /// Keeps _running from growing while Update loops over it.
    /// </summary>
    private readonly List<Coroutine> _added = new(16);

    internal CoroutineScheduler(World world) => _world = world;

    /// <summary>
    /// Includes stopped routines until the next Update drops them.
    /// </summary>
    public int Count => _running.Count + _added.Count;

    /// <summary>Routines started so far.</summary>
    internal long Started { get; private set; }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        Started++;
        try
        {
            // A routine that finishes without waiting is never queued, though it counts as
            // started.
            if (coroutine.Advance(_world.Time)) _added.Add(coroutine);
        }
        catch (Exception e)
        {
            coroutine.Stop();
            Log.Exception(e, owner.ToString());
        }
        return coroutine;
    }

    /// <summary>
    /// Only marks the routines, since a routine may call this in the middle of Update; Tick then
    /// returns false for them and the pass removes them.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
        for (int i = 0; i < _added.Count; i++)
            if (_added[i].Owner == owner) _added[i].Stop();
    }

    internal void Update()
    {
        // Routines started during this pass begin ticking next frame.
        _running.AddRange(_added);
        // A routine started earlier in this frame is ticked below too, but its resume frame holds
        // it until the next one.
        _added.Clear();
        // Survivors slide down in order: if the second of three ends, the third moves to index 1
        // and one entry is cut.
        int write = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            bool alive;
            try
            {
                alive = c.Tick(_world.Time);
            }
            catch (Exception e)
            {
                c.Stop();
                alive = false;
                Log.Exception(e, c.Owner.ToString());
            }
            if (!alive) continue;
            // PERF: most frames end no routine, and an unchanged list is not rewritten.
            if (write != i) _running[write] = c;
            write++;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
