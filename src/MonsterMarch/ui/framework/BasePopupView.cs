namespace Core.UI;

/// <summary>A small notice over everything else; each popup says <see cref="ViewType.Popup"/>.</summary>
public abstract class BasePopupView : BaseView
{
    public abstract global::PopupType Type { get; }
}
