using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The advertising consent notice: three links and one accept button, covering the game and taking
/// every tap until it is accepted; while it is up it holds the world (<see cref="ModalHold"/>).
/// Closing only fades it out; the object stays active. Only closing the shown notice counts as an
/// answer: hiding a notice the player never saw records nothing.
/// </summary>
public sealed class ConsentUI : BaseWindowView, IConsentWindowView
{
    // Scene settings, handed over once by the layout.
    private readonly WidgetGroup _consentScreen;
    private readonly Button _termsButton;
    private readonly Button _policyButton;
    private readonly Button _acceptButton;
    private readonly Button _partnersButton;
    private bool _awaitsAnswer;

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.Consent;

    public IConsentWindowPresenter? Presenter { get; private set; }

    // Closing only fades the notice out. It has no back button: it stays until accepted.
    public override bool IsOpen => base.IsOpen && _consentScreen.BlocksTaps;

    /// <summary>Takes the notice's widgets.</summary>
    public ConsentUI(ConsentWindowParts parts)
    {
        _consentScreen = parts.ConsentScreen;
        _termsButton = parts.TermsButton;
        _policyButton = parts.PolicyButton;
        _acceptButton = parts.AcceptButton;
        _partnersButton = parts.PartnersButton;
    }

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
        _awaitsAnswer = true;
        World.Time.Hold.Hold(this);
        _consentScreen.Alpha = 1f;
        _consentScreen.BlocksTaps = true;
    }

    protected override void OnHide() => Close();

    protected override void OnDestroyInner() => World.Time.Hold.Release(this);

    private void Close()
    {
        if (_awaitsAnswer) Presenter?.CloseConsentHandler();
        _awaitsAnswer = false;
        World.Time.Hold.Release(this);
        _consentScreen.Alpha = 0f;
        _consentScreen.BlocksTaps = false;
    }
}
