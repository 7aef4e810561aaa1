namespace Core.UI;

/// <summary>What kind of view a view is: a full window, a screen, or a small popup.</summary>
public enum ViewType
{
    Window = 0,
    Screen = 1,
    Popup = 2,
}
