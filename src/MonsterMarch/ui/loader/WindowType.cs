/// <summary>The windows the resource-path loader knows.</summary>
public enum WindowType
{
    /// <summary>
    /// An unset WindowType equals Win, which has no path, so GetWindow returns null for it.
    /// </summary>
    Win = 0,
    Settings = 1,
    Chest = 2,
    Failed = 3,
    DailyQuest = 4,
    StarsProgress = 5,
    StarsCollector = 6,
    AddStackPlace = 7,
    Customization = 8,
    TileProgress = 9,
    Tutorial = 10,
    Consent = 11,
    Pokemon = 12,
}
