/*
 * Re-evaluates the condition at each check, so one already true ends the wait at the first.
 */
namespace MonsterMarch.Engine;

public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override bool KeepWaiting(GameTime time) => !_condition();
}
