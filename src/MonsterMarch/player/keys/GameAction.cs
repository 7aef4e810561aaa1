namespace Core.PlayerModule;

/// <summary>What a key can be bound to.</summary>
public enum GameAction
{
    SteerLeft,
    SteerRight,
    Pause,
    Fullscreen,
    BattleSpeed,
}
