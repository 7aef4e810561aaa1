using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Navigation;

/// <summary>Counts animation events without keeping them, so listening costs no memory.</summary>
public sealed class StepCounter : Behaviour, IAnimationEventReceiver
{
    public int Heard { get; private set; }

    public void OnAnimationEvent(AnimationEvent e) => Heard++;
}
