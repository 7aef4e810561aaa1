namespace Core.Gameplay;

/// <summary>The kinds of trigger objects on the track.</summary>
public enum TypeObstecal
{
    LocalBattel = 0,
    Saw = 1,
    Stop = 2,
    Rotater = 3,
    Ship = 4,
    Slacbaum = 5,
    MathematicalObstacle = 6,
}
