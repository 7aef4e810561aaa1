using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The notice that no advertisement could be shown, with a button that closes it.</summary>
public sealed class NoAdsPopupView : BasePopupView, IView<INoAdsPopupPresenter>
{
    // Scene setting, handed over once by the layout.
    private Button _closeButton = null!;

    private Action _hide = null!;

    public override ViewType View => ViewType.Popup;

    public override global::PopupType Type => global::PopupType.NoAd;

    public INoAdsPopupPresenter? Presenter { get; private set; }

    /// <summary>Takes the popup's widgets; called by the layout before the popup is switched on.</summary>
    public void Constructor(NoAdsPopupParts parts) => _closeButton = parts.CloseButton;

    public void InitPresenter(INoAdsPopupPresenter presenter)
    {
        Presenter = presenter;
        // The popup is prepared before every showing; one listener is enough.
        _closeButton.OnClick.RemoveListener(_hide);
        _closeButton.OnClick.AddListener(_hide);
    }

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _hide = Hide;
    }
}
