using MonsterMarch.Engine;

namespace Core.Tools;

/// <summary>One-shot countdowns in game time; killing the handle cancels the completion.</summary>
public static class Timer
{
    private static readonly Action<float> Ignore = static _ => { };

    public static Tween SetTimer(float time, Action? onComplete)
    {
        var world = World.Active ?? throw new InvalidOperationException("No active world to count down in");
        return Tweens.Float(world.Tweens, time, 0f, time, Ignore).SetEase(Ease.Linear).OnComplete(onComplete);
    }
}
