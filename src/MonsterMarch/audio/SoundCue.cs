namespace Core.Audio;

/// <summary>The game's sound effects; each value is the id of its sound in the bank.</summary>
public enum SoundCue
{
    Tap,
    GatePassedPlus,
    GatePassedMinus,
    SoldierLost,
    Merge,
    NewCard,
    Buy,
    FightStart,
    MeleeHit,
    Projectile,
    Death,
    Victory,
    Defeat,
    CoinCount,
    AdReward,
    MapCellBlink,
}
