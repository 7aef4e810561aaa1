namespace MonsterMarch.Engine;

/// <summary>A component that hears the events of the animator on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent e);
}
