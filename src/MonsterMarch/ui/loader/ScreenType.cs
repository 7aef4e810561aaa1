/// <summary>The screens the resource-path loader knows.</summary>
public enum ScreenType
{
    Lobby = 0,
    Shop = 1,
    Game = 2,
    LoadingLogo = 3,
    LoadingProgress = 4,
    Win = 5,
    Fail = 6,
    Meta = 7,
    Reload = 8,
}
