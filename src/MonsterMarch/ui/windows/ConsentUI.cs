using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The advertising consent notice: three links and one accept button, covering the game and taking
/// every tap until it is accepted. Closing only fades it out; the object stays active.
/// </summary>
public sealed class ConsentUI : BaseWindowView, IConsentWindowView
{
    // Scene settings.
    internal WidgetGroup _consentScreen = null!;
    internal Button _termsButton = null!;
    internal Button _policyButton = null!;
    internal Button _acceptButton = null!;
    internal Button _partnersButton = null!;

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.Consent;

    public IConsentWindowPresenter? Presenter { get; private set; }

    public void InitPresenter(IConsentWindowPresenter presenter) => Presenter = presenter;

    protected override void OnAwake() => UIManager._instance.RegisterView(this);

    protected override void OnStart()
    {
        _termsButton.OnClick.AddListener(() => Presenter?.OpenTerms());
        _policyButton.OnClick.AddListener(() => Presenter?.OpenPolicy());
        _acceptButton.OnClick.AddListener(Close);
        _partnersButton.OnClick.AddListener(() => Presenter?.OpenPartners());
    }

    protected override void OnShow()
    {
        _consentScreen.Alpha = 1f;
        _consentScreen.BlocksTaps = true;
    }

    protected override void OnHide() => Close();

    private void Close()
    {
        Presenter?.CloseConsentHandler();
        _consentScreen.Alpha = 0f;
        _consentScreen.BlocksTaps = false;
    }
}
