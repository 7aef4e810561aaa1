using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The notice that the player's progress cannot be saved, with the reason and a button that closes it.</summary>
public sealed class SaveNoticeView : BasePopupView, IView<ISaveNoticePresenter>
{
    // Scene setting, handed over once by the layout.
    private readonly Text _message;
    private readonly Button _closeButton;

    private readonly Action _hide;

    public override ViewType View => ViewType.Popup;

    public override global::PopupType Type => global::PopupType.SaveNotice;

    public override PressableWidget BackButton => _closeButton;

    public ISaveNoticePresenter? Presenter { get; private set; }

    /// <summary>The text the notice shows.</summary>
    public string Message
    {
        get => _message.Value;
        set => _message.Value = value;
    }

    /// <summary>Takes the notice's widgets.</summary>
    public SaveNoticeView(SaveNoticeParts parts)
    {
        _message = parts.Message;
        _closeButton = parts.CloseButton;
        _hide = Hide;
    }

    public void InitPresenter(ISaveNoticePresenter presenter)
    {
        Presenter = presenter;
        _closeButton.OnClick.RemoveListener(_hide);
        _closeButton.OnClick.AddListener(_hide);
    }

    protected override void OnAwake() => UIManager._instance.RegisterView(this);
}
