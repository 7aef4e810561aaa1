/*
 * Keeps a routine waiting while the condition returns true; a brief false between checks goes
 * unseen.
 */
namespace MonsterMarch.Engine;

public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition;

    internal override bool KeepWaiting(GameTime time) => _condition();
}
