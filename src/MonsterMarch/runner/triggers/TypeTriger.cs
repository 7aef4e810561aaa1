namespace Core.Gameplay;

/// <summary>The kinds of trigger zones on the track.</summary>
public enum TypeTriger
{
    BattelTrigger = 0,
    LocalBattel = 1,
}
