namespace MonsterMarch.Engine;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Snaps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays forward, then backward, then forward again.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last one ended; a sequence or a punch restarts instead.</summary>
    Incremental,
}
