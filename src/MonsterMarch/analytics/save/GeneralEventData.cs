namespace Core.Analytics;

/// <summary>The player's general figures that go with a report.</summary>
public sealed class GeneralEventData
{
    public int TotalPlaytimeMin;
    public int TotalPlaytimeSec;
    public int DaysInGame;
    public int SessionNumber;
    public int UserLevel;
    public int LastLevel;
}
