namespace MonsterMarch.Autoplay;

/// <summary>Where a lost attempt was lost: on the track, with no team to fight, or in the battle.</summary>
public enum AttemptLoss
{
    None,
    Runner,
    Battle,
}
