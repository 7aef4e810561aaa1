namespace MonsterMarch.Engine;

/// <summary>Waits in scaled game time; a zero wait still ends on a later frame.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private readonly float _seconds;
    private float _until;

    public WaitForSeconds(float seconds) => _seconds = seconds;

    internal override void Begin(GameTime time) => _until = time.Time + _seconds;
    internal override bool KeepWaiting(GameTime time) => time.Time < _until;
}
