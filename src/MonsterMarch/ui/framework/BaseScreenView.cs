namespace Core.UI;

/// <summary>A view that fills the screen: the lobby, the gameplay controls, the win and fail screens.</summary>
public abstract class BaseScreenView : BaseView
{
    public override ViewType View => ViewType.Screen;

    public abstract ScreenType Type { get; }
}
