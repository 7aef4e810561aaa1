/*
 * Takes scaled and unscaled frame time side by side in one update.
 */
namespace MonsterMarch.Engine;

public sealed class TweenManager
{
    internal void Update(float scaledDeltaTime, float unscaledDeltaTime) { }
}
