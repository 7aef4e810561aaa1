using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The notice that no advertisement could be shown, with a button that closes it.</summary>
public sealed class NoAdsPopupView : BasePopupView, IView<INoAdsPopupPresenter>
{
    // Scene setting, handed over once by the layout.
    private readonly Button _closeButton;

    private readonly Action _hide;

    public override ViewType View => ViewType.Popup;

    public override global::PopupType Type => global::PopupType.NoAd;

    public override PressableWidget BackButton => _closeButton;

    public INoAdsPopupPresenter? Presenter { get; private set; }

    /// <summary>Takes the popup's widgets.</summary>
    public NoAdsPopupView(NoAdsPopupParts parts)
    {
        _closeButton = parts.CloseButton;
        _hide = Hide;
    }

    public void InitPresenter(INoAdsPopupPresenter presenter)
    {
        Presenter = presenter;
        // The popup is prepared before every showing; one listener is enough.
        _closeButton.OnClick.RemoveListener(_hide);
        _closeButton.OnClick.AddListener(_hide);
    }

    protected override void OnAwake() => UIManager._instance.RegisterView(this);
}
