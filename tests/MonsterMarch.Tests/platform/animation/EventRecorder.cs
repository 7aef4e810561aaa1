using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Animation;

/// <summary>Remembers every event its object's animator fired and the state time it fired at.</summary>
public sealed class EventRecorder : Behaviour, IAnimationEventReceiver
{
    public List<(string Name, float StateTime)> Heard { get; } = new();

    public Action<AnimationEvent>? OnHeard { get; set; }

    public int Count(string name) => Heard.Count(h => h.Name == name);

    public void OnAnimationEvent(AnimationEvent e)
    {
        Heard.Add((e.FunctionName, GetComponent<Animator>()!.StateTime));
        OnHeard?.Invoke(e);
    }
}
