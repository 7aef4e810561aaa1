namespace Core.UI;

/// <summary>The windows of the game.</summary>
public enum WindowType
{
    Settings = 0,
    LevelCompleted = 1,
    LevelFailed = 2,
    Shop = 3,
    Monster = 4,
    Collection = 5,
    CardObtain = 6,
    EpicCollection = 7,
    Consent = 9,
}
