namespace Core.UI;

/// <summary>The screens of the game.</summary>
public enum ScreenType
{
    Loading = 0,
    Lobby = 1,
    Game = 2,
    Win = 3,
    Fail = 4,
}
