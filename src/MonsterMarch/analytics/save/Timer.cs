using System.Collections;
using MonsterMarch.Engine;
using Tools;

namespace Core.Analytics;

/// <summary>The level stopwatch in scaled game time, so a paused game (time scale 0) pauses it.</summary>
public sealed class Timer
{
    private readonly GameTime _time;
    private float _counter;
    private Coroutine? _routine;

    public Timer(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        _time = time;
    }

    public void StartTimer()
    {
        _counter = 0f;
        CoroutineManager.StopCoroutineOuter(_routine);
        _routine = CoroutineManager.StartCoroutineOuter(Count());
    }

    /// <summary>Stops the stopwatch and returns its whole seconds.</summary>
    public int GetCount()
    {
        CoroutineManager.StopCoroutineOuter(_routine);
        _routine = null;
        return (int)_counter;
    }

    private IEnumerator Count()
    {
        while (true)
        {
            yield return null;
            _counter += _time.DeltaTime;
        }
    }
}
