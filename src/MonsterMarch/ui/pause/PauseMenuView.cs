using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The pause menu over a dimmed screen: the resume, settings and quit buttons, and the question QUIT asks in
/// their place before the game closes. Its full-screen backdrop takes every tap, so nothing under it
/// hears the pointer while it is open.
/// </summary>
public sealed class PauseMenuView : BaseView, IView<IPauseMenuPresenter>
{
    public const float FadeSeconds = 0.15f;

    // Scene settings, handed over once by the layout.
    private readonly WidgetGroup _group;
    private readonly GameObject _choices;
    private readonly Button _resumeButton;
    private readonly Button _settingsButton;
    private readonly Button _quitButton;
    private readonly GameObject _quitQuestion;
    private readonly Button _quitConfirmButton;
    private readonly Button _quitBackButton;

    private Tween? _fade;

    public override ViewType View => ViewType.Popup;

    public IPauseMenuPresenter? Presenter { get; private set; }

    /// <summary>Takes the menu's widgets.</summary>
    public PauseMenuView(PauseMenuParts parts)
    {
        _group = parts.Group;
        _choices = parts.Choices;
        _resumeButton = parts.ResumeButton;
        _settingsButton = parts.SettingsButton;
        _quitButton = parts.QuitButton;
        _quitQuestion = parts.QuitQuestion;
        _quitConfirmButton = parts.QuitConfirmButton;
        _quitBackButton = parts.QuitBackButton;
    }

    public bool IsAskingToQuit => _quitQuestion.ActiveSelf;

    public void AskToQuit() => ShowQuestion(true);

    public void ShowChoices() => ShowQuestion(false);

    public void InitPresenter(IPauseMenuPresenter presenter) => Presenter = presenter;

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _resumeButton.OnClick.AddListener(() => Presenter?.OnResumeTap());
        _settingsButton.OnClick.AddListener(() => Presenter?.OnSettingsTap());
        _quitButton.OnClick.AddListener(() => Presenter?.OnQuitTap());
        _quitConfirmButton.OnClick.AddListener(() => Presenter?.OnQuitConfirmTap());
        _quitBackButton.OnClick.AddListener(() => Presenter?.OnQuitBackTap());
    }

    protected override void OnShow()
    {
        // The game's time stands still behind the menu, so the fade runs on unscaled time.
        _fade?.Kill();
        _group.Alpha = 0f;
        _fade = _group.TweenAlpha(1f, FadeSeconds);
        // Every opening starts from the choices, however the menu was closed last time.
        ShowChoices();
    }

    protected override void OnHide() => _fade?.Kill();

    private void ShowQuestion(bool asking)
    {
        _quitQuestion.SetActive(asking);
        _choices.SetActive(!asking);
    }
}
