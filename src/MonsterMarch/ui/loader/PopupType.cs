/// <summary>The popups the resource-path loader knows.</summary>
public enum PopupType
{
    NoAd = 0,
    SaveNotice = 1,
    Rating = 2,
    Keys = 3,
}
