using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows and hides the pause menu and hands its taps to the pause controller; it has nothing to bind.</summary>
public sealed class PauseMenuPresenter : OverlayPresenter<IPauseMenuPresenter, PauseMenuProxyView, PauseMenuView>, IPauseMenuPresenter
{
    private readonly PauseController _pause;
    private readonly ISettingsWindowPresenter _settingsWindow;

    public PauseMenuPresenter(PauseMenuProxyView proxyView, PauseController pause, ISettingsWindowPresenter settingsWindow) : base(proxyView)
    {
        _pause = pause;
        _settingsWindow = settingsWindow;
    }

    protected override IPauseMenuPresenter Self => this;

    public bool IsAskingToQuit => ProxyView.View?.IsAskingToQuit ?? false;

    public void OnResumeTap() => _pause.Resume();

    /// <summary>The settings open over the menu, which is still there when they close.</summary>
    public void OnSettingsTap() => _settingsWindow.Open();

    public void OnQuitTap() => ProxyView.View?.AskToQuit();

    public void OnQuitConfirmTap() => _pause.Quit();

    public void OnQuitBackTap() => ProxyView.View?.ShowChoices();
}
