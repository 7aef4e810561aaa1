namespace Core;

/// <summary>The three places where an epic monster offer is shown.</summary>
public enum DisplayType
{
    LeftButton = 0,
    RightButton = 1,
    MainWindow = 2,
}
