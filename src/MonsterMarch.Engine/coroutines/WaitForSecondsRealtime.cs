namespace MonsterMarch.Engine;

/// <summary>Waits in unscaled time, so it runs on while the game is paused by a zero time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private readonly float _seconds;
    private float _until;

    public WaitForSecondsRealtime(float seconds) => _seconds = seconds;

    internal override void Begin(GameTime time) => _until = time.UnscaledTime + _seconds;
    internal override bool KeepWaiting(GameTime time) => time.UnscaledTime < _until;
}
