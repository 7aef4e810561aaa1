namespace MonsterMarch.Engine;

/// <summary>Something a routine can yield to wait on. Checked once per frame after Update.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the routine yields this instruction.</summary>
    internal virtual void Begin(GameTime time) { }

    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(GameTime time);
}
