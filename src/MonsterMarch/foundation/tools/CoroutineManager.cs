using System.Collections;
using MonsterMarch.Engine;

namespace Tools;

/// <summary>
/// Runs routines for classes that are not scene objects themselves. Its hidden object is created on
/// first use and again after the scene that held it is gone.
/// </summary>
public sealed class CoroutineManager : Behaviour
{
    private static CoroutineManager? _instanceInner;

    private static CoroutineManager Instance
    {
        get
        {
            var world = World.Active ?? throw new InvalidOperationException("No active world to run routines in");
            var current = _instanceInner;
            if (current == null || current.IsDestroyed || current.GameObject.IsDestroyRequested || current.World != world)
            {
                current = new GameObject(world, "CoroutineManager").AddComponent<CoroutineManager>();
                _instanceInner = current;
            }
            return current;
        }
    }

    public static void StartCoroutineInner(IEnumerator routine) => Instance.StartCoroutine(routine);

    public static Coroutine StartCoroutineOuter(IEnumerator routine) => Instance.StartCoroutine(routine);

    public static void StopCoroutineOuter(Coroutine? handle) => handle?.Stop();

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time, never within this frame.</summary>
    public static void DelayAction(float delay, Action? action) => StartCoroutineInner(Delayed(delay, action));

    private static IEnumerator Delayed(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
