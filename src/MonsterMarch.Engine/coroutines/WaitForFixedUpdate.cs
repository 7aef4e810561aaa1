namespace MonsterMarch.Engine;

/// <summary>Waits until at least one more fixed step has run.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    private long _afterStep;

    internal override void Begin(GameTime time) => _afterStep = time.FixedStepCount;
    internal override bool KeepWaiting(GameTime time) => time.FixedStepCount <= _afterStep;
}
