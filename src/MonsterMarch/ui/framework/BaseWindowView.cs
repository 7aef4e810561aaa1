namespace Core.UI;

/// <summary>A view shown over the screens; each window says <see cref="ViewType.Window"/>.</summary>
public abstract class BaseWindowView : BaseView
{
    public abstract WindowType Type { get; }
}
